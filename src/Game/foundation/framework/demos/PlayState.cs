using System.Numerics;
using Engine;
using Engine.Scene;
using Game.Foundation.Framework.ComponentFsm;
using Game.Foundation.Framework.Pools;

namespace Game.Foundation.Framework.Demos;

/// <summary>
/// The demo's play: while the primary button is held, rows of bullets leave the gun port, centred on it, one row every
/// 1 / <see cref="BulletWave"/> seconds. A row has a tenth of <see cref="BulletCountPerSecond"/> bullets (none below
/// ten a second); the bullets come from <see cref="Bullets"/>.
/// </summary>
public sealed class PlayState : FSMState
{
    private float _bulletCountPerSecond;
    private float _timer;

    public PlayState() => ID = StateID.Play;

    /// <summary>Where rows start, in the space of the bullets' parent.</summary>
    public RectTransform? GunPort { get; set; }

    /// <summary>The gap between the bullets of a row.</summary>
    public float BulletOffset { get; set; }

    /// <summary>The pool the bullets come from, and the name of their template.</summary>
    public ObjectPool? Bullets { get; set; }

    public string BulletName { get; set; } = "Bullet";

    /// <summary>Bullets a second; setting it works out the row's size and layout.</summary>
    public float BulletCountPerSecond
    {
        get => _bulletCountPerSecond;
        set
        {
            _bulletCountPerSecond = value;
            CutBulletCountPerRow = (int)MathF.Floor(value / 10);
            Odd = CutBulletCountPerRow % 2 == 1;
            OffsetCountForOdd = MathF.Floor(CutBulletCountPerRow * 0.5f);
            OffsetCountForEven = CutBulletCountPerRow * 0.5f - 0.5f;
            BulletWave = CutBulletCountPerRow > 0 ? value / CutBulletCountPerRow : 0;
        }
    }

    public int CutBulletCountPerRow { get; private set; }

    public bool Odd { get; private set; }

    public float OffsetCountForOdd { get; private set; }

    public float OffsetCountForEven { get; private set; }

    /// <summary>Rows a second.</summary>
    public float BulletWave { get; private set; }

    public int RowsFired { get; private set; }

    public override void DoBeforeEntering() => DemoLog.Info("进到PlayState...");

    public override void Act()
    {
        if (Runtime.Current is not { } runtime || !runtime.Input.GetButton(PointerButton.Left)) return;
        _timer += runtime.Time.DeltaTime;
        if (BulletWave <= 0 || _timer <= 1 / BulletWave) return;
        Fire(Odd ? OffsetCountForOdd : OffsetCountForEven);
        _timer = 0;
    }

    private void Fire(float offset)
    {
        RowsFired++;
        if (GunPort is null || Bullets is null) return;
        Vector2 gun = GunPort.LocalPosition;
        for (int i = 0; i < CutBulletCountPerRow; i++)
        {
            if (Bullets.Spawn(BulletName) is not { } bullet) return;
            bullet.Transform.LocalPosition = new Vector2(gun.X - (offset - i) * BulletOffset, gun.Y);
        }
    }
}
