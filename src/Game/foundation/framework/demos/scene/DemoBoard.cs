using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Framework.ComponentFsm;
using Game.Foundation.Localization;

namespace Game.Foundation.Framework.Demos;

/// <summary>
/// What a demo screen shows besides its states: the current state, the rows fired, the last lines the demo wrote,
/// and for the typed machine a cube that swings while it plays. Texts change only when what they show does.
/// </summary>
public sealed class DemoBoard : Component
{
    public const int LOG_LINES = 7;
    public const float SWING = 300;

    private readonly Queue<string> _lines = new();
    private readonly Lock _gate = new();
    private Action<LogLevel, string>? _sink;
    private Action<string>? _written;
    private bool _linesChanged;
    private string? _shownState;
    private int _shownRows = -1;
    private float _swingTime;

    public Label StateLabel { get; set; } = null!;

    /// <summary>Where the last lines go; none for a demo that writes none.</summary>
    public Label? LogLabel { get; set; }

    public Label? RowsLabel { get; set; }

    public Control? Control { get; set; }

    public PlayState? Play { get; set; }

    public GameStateCtrl? Typed { get; set; }

    public RectTransform? Cube { get; set; }

    /// <summary>The current state's name, as the demo shows it.</summary>
    public string? StateName => Control is not null ? Control.Fsm.CurrentState?.ID.ToString()
        : Typed?.Fsm?.CurrentState?.GetType().Name;

    // The demos' own lines, and every warning or error whoever logs it.
    protected override void Awake()
    {
        _written = Note;
        DemoLog.Written += _written;
        _sink = (level, line) =>
        {
            if (level >= LogLevel.Warn) Note(level + ": " + line);
        };
        Log.AddSink(_sink);
    }

    protected override void OnDestroy()
    {
        DemoLog.Written -= _written;
        if (_sink is not null) Log.RemoveSink(_sink);
    }

    protected override void Update()
    {
        string? state = StateName;
        if (state != _shownState && state is not null)
        {
            _shownState = state;
            StateLabel.Text = LocalizedUtil.T("DEMO_STATE", state);
        }

        if (RowsLabel is not null && Play is not null && Play.RowsFired != _shownRows)
        {
            _shownRows = Play.RowsFired;
            RowsLabel.Text = LocalizedUtil.T("DEMO_ROWS", _shownRows);
        }

        lock (_gate)
        {
            if (_linesChanged && LogLabel is not null)
            {
                _linesChanged = false;
                LogLabel.Text = string.Join("\n", _lines);
            }
        }

        if (Cube is not null && Typed?.Fsm?.CurrentState is GamePlayState)
        {
            _swingTime += Runtime.Current?.Time.DeltaTime ?? 0;
            Cube.LocalPosition = new Vector2(MathF.Sin(_swingTime * 3) * SWING, Cube.LocalPosition.Y);
        }
    }

    // Lines may come from any thread; the frame shows them.
    private void Note(string line)
    {
        lock (_gate)
        {
            _lines.Enqueue(line);
            while (_lines.Count > LOG_LINES) _lines.Dequeue();
            _linesChanged = true;
        }
    }
}
