using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Templates;

namespace Game.Puzzle.Results;

/// <summary>
/// A title word laid out letter by letter on a wide arc, each letter popping in 0.1 s after the one before (the win
/// praise, "REWARD" over a box).
/// </summary>
public static class TitleArc
{
    public const string LETTER_ATLAS = "Atlas/GameWinTitle";
    public const float LETTER_STEP = 2.4f;
    public const float LETTER_DELAY = 0.1f;
    public const float POP_SECONDS = 0.15f;

    /// <summary>The arc angle of letter <paramref name="i"/> of <paramref name="n"/>, in degrees.</summary>
    public static float Angle(int i, int n) => (180 - (n - 1) * LETTER_STEP) / 2 + i * LETTER_STEP;

    /// <summary>The local position of letter <paramref name="i"/> of <paramref name="n"/> on a screen of <paramref name="screen"/> size.</summary>
    public static Vector2 Position(int i, int n, Vector2 screen)
    {
        float a = Angle(i, n) * MathF.PI / 180;
        float x = -2000 * MathF.Cos(a);
        float y = (2000 * MathF.Sin(a) - 1250) * (screen.Y / screen.X) / 1.7777778f;
        return new Vector2(x, y);
    }

    /// <summary>The tilt of letter <paramref name="i"/> of <paramref name="n"/>, in degrees.</summary>
    public static float Rotation(int i, int n) => 90 - Angle(i, n);

    /// <summary>
    /// Destroys the old letters under <paramref name="title"/> and lays out <paramref name="word"/>, run by
    /// <paramref name="owner"/>'s routines; <paramref name="onDone"/> runs when the last letter has popped.
    /// </summary>
    public static void Play(Component owner, RectTransform title, string word, Action? onDone)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(word);
        Clear(title);
        var screen = Runtime.Current?.Platform.CanvasSize ?? GameIdentity.CanvasSize;
        for (int i = 0; i < word.Length; i++)
            owner.StartRoutine(PlayLetter(title, word, i, screen, i == word.Length - 1 ? onDone : null));
    }

    /// <summary>Destroys the letters under <paramref name="title"/>.</summary>
    public static void Clear(RectTransform title)
    {
        for (int i = title.ChildCount - 1; i >= 0; i--) GameObject.Destroy(title.GameObject.GetChild(i));
    }

    private static IEnumerator PlayLetter(RectTransform title, string word, int i, Vector2 screen, Action? onDone)
    {
        if (i > 0) yield return Wait.Seconds(i * LETTER_DELAY);
        var letter = new GameObject(word[i].ToString(), title.GameObject);
        var image = letter.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = ScreenArt.Sprite(LETTER_ATLAS, word[i].ToString());
        if (image.Sprite is null) letter.Transform.Size = new Vector2(90, 110);
        else image.SetNativeSize();
        var rect = letter.Transform;
        rect.LocalPosition = Position(i, word.Length, screen);
        rect.LocalRotation = Rotation(i, word.Length);
        rect.LocalScale = Vector2.Zero;
        var pop = rect.ScaleTo(1.5f, POP_SECONDS).Then(rect.ScaleTo(1f, POP_SECONDS));
        if (onDone is not null) pop.OnComplete(onDone);
    }
}
