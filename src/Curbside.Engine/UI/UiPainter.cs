/*
 * Painting starts at DrawScreen, which takes the canvases from the runtime's UI event system in
 * list order, so later ones cover earlier ones. DrawCanvas sets up the matrix, then DrawNode walks
 * the scene tree depth first, handing each visible graphic to the method for its kind. Shapes are
 * given in canvas units and the matrix places them, but clip rectangles are converted to screen
 * pixels first. The static clip stack is shared by the whole walk, so canvases must be painted one
 * at a time and each PushClip needs its PopClip.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// Draws every enabled canvas of the loaded scenes with raylib's 2D calls: world canvases
/// first, projected through the active camera, then screen canvases by sort order. Each canvas
/// is drawn in its own units under a matrix that maps them to the screen; scroll lists clip
/// their rows with the scissor. The window host calls it between the 3D pass and the end of
/// the frame; headless runs never do.
/// </summary>
public static class UiPainter
{
    private const int CornerSegments = 8;
    /// <summary>
    /// Segments for a whole circle at a joint, so each spans 45 degrees; CornerSegments counts for
    /// a single corner.
    /// </summary>
    private const int JointSegments = 8;

    private static readonly Stack<UiBounds> Clips = new();

    public static void DrawScreen(Runtime runtime)
    {
        if (UiEventSystem.Find(runtime) is not { } events)
            return;
        var canvases = events.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.TryGetScreenFrame(out var origin, out var axisX, out var axisY))
                DrawCanvas(runtime, canvas, origin, axisX, axisY);
        }
        // Runs after the canvases are drawn, so pictures shown this frame have already been
        // requested with this frame number.
        UiTextureCache.FreeIdle(runtime.Clock.FrameCount);
    }

    /// <summary>
    /// Maps a canvas point (x, y) to origin + x * axisX + y * axisY. With origin (100, 50) and axes
    /// (2, 0) and (0, 2), point (10, 20) lands on pixel (120, 90). The push and pop keep one
    /// canvas's mapping from stacking onto the next.
    /// </summary>
    private static unsafe void DrawCanvas(Runtime runtime, Canvas canvas, Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        // Column-major, as rlgl takes it: canvas units to screen pixels.
        var matrix = stackalloc float[16]
        {
            axisX.X, axisX.Y, 0f, 0f,
            axisY.X, axisY.Y, 0f, 0f,
            0f, 0f, 1f, 0f,
            origin.X, origin.Y, 0f, 1f,
        };
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(matrix);
        Clips.Clear();
        DrawNode(runtime, canvas, canvas.SceneObject, isRoot: true);
        Rlgl.PopMatrix();
    }

    private static void DrawNode(Runtime runtime, Canvas canvas, SceneObject node, bool isRoot)
    {
        // A nested canvas ends the walk because its content needs its own matrix, not this one.
        if (!node.ActiveSelf || (!isRoot && node.GetComponent<Canvas>() != null))
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Zero alpha skips the graphic whole, outline included; an outline-only image needs
            // Filled off rather than a clear colour.
            if (components[i] is not UiGraphic { IsActiveAndEnabled: true } graphic || graphic.DrawColor.A == 0)
                continue;
            if (graphic is UiImage image)
                DrawImage(image);
            else if (graphic is UiText text)
                DrawText(runtime, text);
            else if (graphic is UiPicture picture)
                DrawPicture(runtime, picture);
            else if (graphic is UiPolyline line)
                DrawPolyline(line);
        }

        // Looked up after the node's own graphics are drawn, so its clip limits only its children,
        // which paint over it in list order.
        var clipRect = ClipRect(node);
        var clips = clipRect != null;
        if (clips)
            PushClip(canvas.ToScreen(clipRect!.Bounds));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(runtime, canvas, children[i], isRoot: false);
        if (clips)
            PopClip();
    }

    private static void DrawImage(UiImage image)
    {
        var bounds = image.Rect.Bounds;
        var rectangle = new Rectangle(bounds.X, bounds.Y, bounds.Width * image.FillAmount, bounds.Height);
        // Past this check both sides of the bounds are positive, so the division for the roundness
        // cannot be by zero.
        if (rectangle.Width <= 0f || rectangle.Height <= 0f)
            return;
        // Raylib wants the radius as a share of half the shorter side: radius 10 on a 200 by 40
        // image gives 20 / 40 = 0.5.
        var roundness = image.CornerRadius > 0f ? Math.Min(1f, 2f * image.CornerRadius / Math.Min(bounds.Width, bounds.Height)) : 0f;
        if (image.Filled)
        {
            if (roundness > 0f)
                Raylib.DrawRectangleRounded(rectangle, roundness, CornerSegments, image.DrawColor);
            else
                Raylib.DrawRectangleRec(rectangle, image.DrawColor);
        }
        if (image.OutlineWidth <= 0f)
            return;
        var outline = UiGraphic.Multiply(image.OutlineColor, image.Tint);
        // The outline follows the full bounds, so a partly filled bar still shows its whole frame.
        var full = new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        if (roundness > 0f)
            Raylib.DrawRectangleRoundedLinesEx(full, roundness, CornerSegments, image.OutlineWidth, outline);
        else
            Raylib.DrawRectangleLinesEx(full, image.OutlineWidth, outline);
    }

    /// <summary>A scroll list or a clip keeps what is below it inside its rectangle.</summary>
    private static UiRect? ClipRect(SceneObject node)
    {
        if (node.GetComponent<UiScrollList>() is { IsActiveAndEnabled: true } list)
            return list.Rect;
        return node.GetComponent<UiClip>() is { IsActiveAndEnabled: true } clip ? clip.GetComponent<UiRect>() : null;
    }

    private static void DrawPicture(Runtime runtime, UiPicture picture)
    {
        if (picture.Pixels is not { } pixels || picture.Zoom <= 0f)
            return;
        var texture = UiTextureCache.Get(pixels, runtime.Clock.FrameCount);
        var centre = picture.Rect.Bounds.Center;
        var source = new Rectangle(0f, 0f, pixels.Width, pixels.Height);
        var destination = new Rectangle(centre.X, centre.Y, pixels.Width * picture.Zoom, pixels.Height * picture.Zoom);
        // Raylib puts this point of the scaled picture on the destination position and rotates
        // about it, so the Focus pixel stays at the rectangle's centre. Focus (100, 50) at zoom 2
        // gives (200, 100).
        var origin = picture.Focus * picture.Zoom;
        Raylib.DrawTexturePro(texture, source, destination, origin, picture.Rotation * (180f / MathF.PI), picture.DrawColor);
    }

    private static void DrawPolyline(UiPolyline line)
    {
        var points = line.Points;
        if (points.Count < 2)
            return;
        var bounds = line.Rect.Bounds;
        var centre = bounds.Center;
        // Points are relative to the centre. The margin of one line width exceeds the joint
        // radius, so a skipped segment hides no visible edge or joint.
        var half = bounds.Size * 0.5f + new Vector2(line.Width);
        var color = line.DrawColor;
        var radius = line.Width * 0.5f;
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            // A segment wholly off one side of the rectangle cannot show: a long route mostly is.
            if ((a.X < -half.X && b.X < -half.X) || (a.X > half.X && b.X > half.X) || (a.Y < -half.Y && b.Y < -half.Y) || (a.Y > half.Y && b.Y > half.Y))
                continue;
            Raylib.DrawLineEx(centre + a, centre + b, line.Width, color);
            // A disc at the segment's end fills the notch where the next one turns.
            Raylib.DrawCircleSector(centre + b, radius, 0f, 360f, JointSegments, color);
        }
    }

    private static void DrawText(Runtime runtime, UiText text)
    {
        var font = UiFont.Get(runtime);
        var layout = text.Layout;
        var origin = text.Rect.Bounds.Position;
        var own = text.DrawColor;
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Character == ' ')
                continue;
            // Marked runs keep their colour but fade with the text's own alpha.
            var color = glyph.Color is { } marked ? UiGraphic.Multiply(UiGraphic.Multiply(marked, text.Tint), Color.White with { A = text.Color.A }) : own;
            Raylib.DrawTextCodepoint(font, glyph.Character, origin + glyph.Position, text.FontSize, color);
        }
    }

    private static void PushClip(UiBounds screen)
    {
        // Scissor mode holds a single rectangle, so a nested clip is cut to the enclosing one;
        // otherwise an inner list could draw outside its outer list.
        var clip = Clips.Count > 0 ? Clips.Peek().Intersect(screen) : screen;
        Clips.Push(clip);
        Scissor(clip);
    }

    private static void PopClip()
    {
        Clips.Pop();
        // Beginning the inner clip replaced the outer one, so the outer must be set again for the
        // siblings still to come.
        if (Clips.Count > 0)
            Scissor(Clips.Peek());
        else
            Raylib.EndScissorMode();
    }

    private static void Scissor(UiBounds clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
}
