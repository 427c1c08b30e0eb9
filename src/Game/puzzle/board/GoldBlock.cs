using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Effects;
using Engine.Scene;
using Engine.UI;

namespace Game.Puzzle.Board;

/// <summary>The gold overlay of a gold tile: the gold face showing the tile's icon, its dark layer, and its cracks.</summary>
public sealed class GoldBlock : Component
{
    /// <summary>Name of the gold shader.</summary>
    public const string SHADER = "GoldBlock";

    /// <summary>Side of the square the icon is centred in.</summary>
    public const int ICON_SQUARE = 132;

    private static readonly Vector4 GrayTexST = new(1.16f, 1.17f, -0.09f, -0.11f);
    private const float BLACK_FADE_TIME = 0.5f;

    // Overlay template nodes, bound by the template builder.
    public Image ImgGoldBlock = null!;
    public GameObject ObjGoldBlockBlack = null!;
    public string SdGoldBlock = SHADER;
    public Texture?[] TextureGoldBlock = new Texture?[4];
    public FramePlayer SpinSplit = null!;

    private Material? _material;
    private float _blackAlpha = -1f;
    private bool _crackHidesWhenDone;

    /// <summary>The overlay's own material.</summary>
    public Material? Material => _material;

    /// <summary>
    /// A fresh material: the intact gold texture, and the icon centred in a 132-unit square as "_GrayTex"
    /// (the shader cuts the square from the icon's atlas rectangle, "_GrayTex_Rect", so no pixels are copied).
    /// </summary>
    public void Init(Sprite? sprite)
    {
        _material = new Material(SdGoldBlock);
        _material.SetTexture("_GoldenTex", TextureGoldBlock[0]);
        _material.SetVector("_GrayTex_ST", GrayTexST);
        if (sprite is not null)
        {
            _material.SetTexture("_GrayTex", sprite.Texture);
            _material.SetVector("_GrayTex_Rect", new Vector4(sprite.UvMin.X, sprite.UvMin.Y, sprite.UvMax.X, sprite.UvMax.Y));
            _material.SetVector("_GrayTex_Size", new Vector4(sprite.Rect.Width / ICON_SQUARE, sprite.Rect.Height / ICON_SQUARE, 0f, 0f));
        }
        var face = ImgGoldBlock.Sprite;
        _material.SetVector("_Face_Rect", face is null ? new Vector4(0f, 0f, 1f, 1f) : new Vector4(face.UvMin.X, face.UvMin.Y, face.UvMax.X, face.UvMax.Y));
        ImgGoldBlock.Material = _material;
        ImgGoldBlock.Enabled = true;
        if (_blackAlpha < 0f) _blackAlpha = ObjGoldBlockBlack.GetComponent<Image>()?.Color.A ?? 1f;
        if (!_crackHidesWhenDone)
        {
            // The crack plays over the gold once; the cracked gold texture stays.
            _crackHidesWhenDone = true;
            SpinSplit.OnComplete.AddListener(_ => SpinSplit.GetComponent<Image>()!.Enabled = false);
        }
    }

    /// <summary>The dark layer shows exactly while the tile cannot be tapped.</summary>
    public void SetState(bool isCanClick) => ObjGoldBlockBlack.SetActive(!isCanClick);

    /// <summary>As <see cref="SetState"/>, but the dark layer fades in over 0.5 s.</summary>
    public void SetStateAnim(bool isCanClick)
    {
        if (isCanClick)
        {
            ObjGoldBlockBlack.SetActive(false);
            return;
        }
        var black = ObjGoldBlockBlack.GetComponent<Image>()!;
        if (_blackAlpha < 0f) _blackAlpha = black.Color.A;
        ObjGoldBlockBlack.SetActive(true);
        black.Color = black.Color.WithAlpha(0f);
        black.FadeTo(_blackAlpha, BLACK_FADE_TIME);
    }

    /// <summary>Crack number <paramref name="splitTimes"/>: its animation, its gold texture, and at the fourth the overlay goes.</summary>
    public void Split(int splitTimes)
    {
        var clip = string.Format(CultureInfo.InvariantCulture, "anim{0}", splitTimes);
        if (SpinSplit.HasClip(clip))
        {
            SpinSplit.GetComponent<Image>()!.Enabled = true;
            SpinSplit.Play(clip);
        }
        if (GoldRules.IsStillGold(splitTimes))
        {
            SetSplit(splitTimes);
            return;
        }
        ImgGoldBlock.Enabled = false;
        GameObject.Destroy(GameObject, 1f);
    }

    /// <summary>Shows the gold texture of <paramref name="splitTimes"/> cracks.</summary>
    public void SetSplit(int splitTimes)
    {
        if (splitTimes < 0 || splitTimes >= TextureGoldBlock.Length) return;
        _material?.SetTexture("_GoldenTex", TextureGoldBlock[splitTimes]);
    }
}
