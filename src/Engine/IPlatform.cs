using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Text;

namespace Engine;

/// <summary>The backend the runtime runs on: a window (Raylib) or headless.</summary>
public interface IPlatform
{
    /// <summary>The clock frame times are taken from.</summary>
    IClock Clock { get; }

    /// <summary>Glyph metrics for text layout.</summary>
    ITextBackend Text { get; }

    /// <summary>Texture decoding.</summary>
    ITextureBackend Textures { get; }

    /// <summary>The sound device.</summary>
    IAudioBackend Audio { get; }

    /// <summary>The application the platform was made for (data folder name, window title, canvas).</summary>
    AppIdentity Identity { get; }

    /// <summary>The design canvas size: the identity's <see cref="AppIdentity.CanvasSize"/>.</summary>
    Vector2 CanvasSize { get; }

    /// <summary>True when nothing is drawn or heard.</summary>
    bool IsHeadless { get; }

    /// <summary>Fills the frame's input: pointer in canvas space, buttons, keys, typed text, window events.</summary>
    void PollInput(InputFrame frame);

    /// <summary>Draws a frame and presents it.</summary>
    void Render(DrawList list);

    /// <summary>Whether materials naming the shader <paramref name="name"/> draw with it (others draw in plain colour).</summary>
    bool HasShader(string name);

    /// <summary>Asks for a frame rate; a platform without frame pacing ignores it.</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Keeps the display from dimming or sleeping while the game runs, or lets it sleep again.</summary>
    void KeepScreenAwake(bool awake);
}
