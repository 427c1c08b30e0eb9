using System.Numerics;
using Engine.Text;
using Engine.UI;

namespace Engine.DevGui;

/// <summary>
/// Immediate-mode developer GUI, callable from <see cref="IDevGui.OnDevGui"/>: windows with a title bar,
/// labels, boxes, buttons, selection grids, scroll views, horizontal groups, spaces. Coordinates are GUI units
/// with the origin at the top left and y down, mapped onto the design canvas by <see cref="Matrix"/>. Inside a
/// window, controls flow top to bottom (left to right inside a horizontal group); a width or height of 0 takes
/// the default. Drawn over everything; the game's UI gets no pointer over a developer window.
/// </summary>
public static class Gui
{
    private static DevGuiSystem S => Runtime.Current?.DevGui ?? throw new InvalidOperationException("the developer GUI needs a running Runtime");

    /// <summary>GUI units to canvas pixels (origin top left, y down); identity by default.</summary>
    public static Matrix3x2 Matrix { get => S.Matrix; set => S.Matrix = value; }

    /// <summary>The canvas size in pixels (the "screen" the GUI is laid over).</summary>
    public static Vector2 ScreenSize => S.ScreenSize;

    /// <summary>Multiplies into everything drawn after it is set (until changed back).</summary>
    public static Color Tint { get => S.Tint; set => S.Tint = value; }

    /// <summary>Fills a rectangle with a colour (and texture, if given).</summary>
    public static void DrawRect(Rect rect, Color color, Texture? texture = null) => S.DrawRect(rect, color, texture);

    /// <summary>Draws a window and its contents (drawn by <paramref name="content"/>); returns its rectangle after dragging.</summary>
    public static Rect Window(int id, Rect rect, Action<int> content, string title) => S.Window(id, rect, content, title, false);

    /// <summary>A window that alone takes the pointer while it is open.</summary>
    public static Rect ModalWindow(int id, Rect rect, Action<int> content, string title) => S.Window(id, rect, content, title, true);

    /// <summary>Inside a window: the part (window coordinates) by which the window can be dragged.</summary>
    public static void DragWindow(Rect area) => S.DragWindow(area);

    /// <summary>A line of text.</summary>
    public static void Label(string text, float width = 0, float height = 0) => S.Label(text, width, height);

    /// <summary>Text in a box, as a value shown in a field.</summary>
    public static void Box(string text, float width = 0, float height = 0) => S.Box(text, width, height);

    /// <summary>A button; true in the frame it was clicked.</summary>
    public static bool Button(string text, float width = 0, float height = 0) => S.Button(text, width, height);

    /// <summary>Reserves a rectangle in the flow for drawing of one's own; returns it in GUI units.</summary>
    public static Rect Reserve(float width, float height) => S.Reserve(width, height);

    /// <summary>
    /// A clickable area (usually one from <see cref="Reserve"/>): the button (left or right) that was pressed and
    /// released on it, in the frame of the release, else null; <paramref name="at"/> is the pointer in GUI units.
    /// </summary>
    public static PointerButton? Click(Rect rect, out Vector2 at) => S.Click(rect, out at);

    /// <summary>Draws text in a rectangle (GUI units) without taking a place in the flow.</summary>
    public static void DrawText(Rect rect, string text, TextAnchor anchor, Color color) => S.DrawText(rect, text, anchor, color);

    /// <summary>A grid of buttons, <paramref name="columns"/> per row; returns the chosen index (the clicked one, else <paramref name="selected"/>).</summary>
    public static int SelectionGrid(int selected, string[] texts, int columns, float width = 0, float cellHeight = 0) =>
        S.SelectionGrid(selected, texts, columns, width, cellHeight);

    /// <summary>Starts a clipped, wheel-scrolled area; returns the scroll offset to keep for the next frame.</summary>
    public static Vector2 BeginScrollView(Vector2 scroll, float width, float height) => S.BeginScrollView(scroll, width, height);

    /// <summary>Ends the innermost scroll view.</summary>
    public static void EndScrollView() => S.EndScrollView();

    /// <summary>Starts a row.</summary>
    public static void BeginHorizontal() => S.BeginHorizontal();

    /// <summary>Ends the row.</summary>
    public static void EndHorizontal() => S.EndHorizontal();

    /// <summary>Empty space along the flow.</summary>
    public static void Space(float pixels) => S.Space(pixels);

    /// <summary>Pushes what follows in the window to its bottom.</summary>
    public static void FlexibleSpace() => S.FlexibleSpace();
}
