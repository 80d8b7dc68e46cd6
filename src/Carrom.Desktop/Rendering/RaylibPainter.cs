/*
 * Turns shape, text and picture calls into rlgl vertices, in a frame that opens with BeginFrame
 * and closes with EndFrame. Shapes become outlines in two shared buffers and go to FeatheredMesh
 * as a fill around an inner point or as a band between two outlines, while text and pictures go
 * out as textured quads. DrawCached paints a picture once into a texture by pointing the painter
 * at a second state and target size, then draws that texture on later calls. Clip, transform and
 * opacity live in the current PainterState, and a clip change draws the waiting batch first.
 */
using System.Numerics;
using System.Text;
using Carrom.Platform.Rendering;
using Raylib_cs;
using Color = Carrom.Platform.Rendering.Color;
using DeviceColor = Raylib_cs.Color;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// The painter on the raylib window. Shapes are tessellated here and every vertex goes through the current
/// transform before it reaches rlgl, so rotated and scaled spaces need nothing from the GPU side. Shape
/// edges are feathered by <see cref="FeatheredMesh"/> and text comes from the atlas nearest above its on-screen size.
/// </summary>
public sealed unsafe class RaylibPainter : IPainter, IDisposable
{
    /// <summary>Largest gap, in device pixels, between a true curve and the polygon standing in for it.</summary>
    const float CurveTolerance = 0.2f;
    /// <summary>
    /// The cap outranks the tolerance: a full circle reaches it at a radius of roughly 42,500
    /// device pixels, and beyond that the gap grows past CurveTolerance.
    /// </summary>
    const int MaxSegments = 1024;

    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    readonly FontLibrary _fonts;
    readonly PictureCache _pictures = new();
    readonly FeatheredMesh _mesh = new();
    /// <summary>
    /// The frame and the picture each have a state, so painting a picture in mid-frame leaves the
    /// frame's pushed clips, transforms and opacities as they were.
    /// </summary>
    readonly PainterState _frameState = new();
    readonly PainterState _pictureState = new();
    PainterState _state;
    int _targetWidth, _targetHeight;
    /// <summary>
    /// True while PaintPicture runs its callback; text then asks for the exact atlas, and nested
    /// DrawCached calls paint directly.
    /// </summary>
    bool _inPicture;
    /// <summary>
    /// Scratch space for outlines, grown on demand and reused by the next shape, so a span into it
    /// is good only until then. Bands need the second buffer because both edges are read together.
    /// </summary>
    Vector2[] _outer = new Vector2[512];
    Vector2[] _inner = new Vector2[512];

    public RaylibPainter(string fontFolder)
    {
        _fonts = new FontLibrary(fontFolder);
        _state = _frameState;
    }

    public Matrix3x2 transform => _state.transform;

    /// <summary>Glyph atlases held now (for benchmarks).</summary>
    public int fontAtlasCount => _fonts.count;

    /// <summary>Texture bytes of the glyph atlases held now (for benchmarks).</summary>
    public long fontAtlasBytes => _fonts.bytes;

    /// <summary>Cached pictures held now (for benchmarks).</summary>
    public int pictureCount => _pictures.count;

    /// <summary>Starts a frame on the window's back buffer of the given size, in device space with nothing pushed.</summary>
    public void BeginFrame(int width, int height)
    {
        _frameState.Reset();
        _state = _frameState;
        (_targetWidth, _targetHeight) = (width, height);
        // A mirrored space (a negative scale) turns triangles over; none of them may be culled.
        Rlgl.DisableBackfaceCulling();
        // Needs the target size set above, since the scissor is clamped to it and flipped by its
        // height.
        ApplyClip();
    }

    public void EndFrame()
    {
        // The last vertices must be drawn while their scissor is still set; turning it off first
        // would let them spill outside a clip.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        // Only now, with the frame's batch drawn, may a texture it used be let go.
        _pictures.EndFrame();
        // Uploads atlases finished by workers, which has to happen on the thread that owns the
        // window.
        _fonts.EndFrame();
    }

    // ---- shapes ----

    public void FillRect(Rect rect, Color color) => FillRoundedRect(rect, 0, color);

    public void StrokeRect(Rect rect, float thickness, Color color) => StrokeRoundedRect(rect, 0, thickness, color);

    public void FillRoundedRect(Rect rect, float radius, Color color)
    {
        if (rect.isEmpty) return;
        // A radius of 0 gives one point per corner, so a plain rectangle is 5 points with the
        // closing one.
        var outline = RoundedOutline(rect, radius, CornerSegments(rect, radius), ref _outer);
        _mesh.Fill(outline, rect.center, Shading.Solid(color), _state);
    }

    /// <summary>
    /// The stroke lies wholly inside the rectangle, between its edge and the same edge inset by the
    /// thickness.
    /// </summary>
    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        if (rect.isEmpty || thickness <= 0) return;
        // The two sides of the stroke meet and leave no hole, as with a thickness of 5 on a 10 by
        // 40 rectangle, so the inset outline would have no area.
        if (thickness * 2 >= MathF.Min(rect.width, rect.height))
        {
            FillRoundedRect(rect, radius, color);
            return;
        }
        float corner = ClampCorner(rect, radius);
        int segments = CornerSegments(rect, radius);
        var outer = RoundedOutline(rect, corner, segments, ref _outer);
        // The inner outline takes the same segment count so that its points pair with the outer
        // ones. Where the thickness exceeds the corner radius, its corner points fall together but
        // keep their number.
        var inner = RoundedOutline(rect.Inset(thickness), MathF.Max(0, corner - thickness), segments, ref _inner);
        _mesh.Band(outer, inner, closed: true, color, _state);
    }

    public void FillCircle(Vector2 center, float radius, Color color) => FillPie(center, radius, 0, 360, color);

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, Color color) =>
        FillRingArc(center, innerRadius, outerRadius, 0, 360, color);

    /// <summary>
    /// Angles are in degrees and a negative sweep runs the other way; sweeps beyond a full turn are
    /// cut to one.
    /// </summary>
    public void FillPie(Vector2 center, float radius, float startAngle, float sweepAngle, Color color)
    {
        if (radius <= 0 || sweepAngle == 0) return;
        float sweep = Math.Clamp(sweepAngle, -360, 360);
        int segments = Segments(radius, sweep);
        if (MathF.Abs(sweep) >= 360)
        {
            // A full turn has no straight sides, so the centre stays off the outline and serves
            // only as the inner point; the start angle no longer matters.
            _mesh.Fill(ArcOutline(center, radius, 0, 360, segments, ref _outer, 0), center, Shading.Solid(color), _state);
            return;
        }
        // One slot is left free in front of the arc for the centre, which makes the two straight
        // sides of the slice.
        var outline = ArcOutline(center, radius, startAngle, sweep, segments, ref _outer, 1);
        outline[0] = center;
        // Halfway out along the middle of the slice every edge point is in sight, even for a slice past 180°.
        var (sin, cos) = MathF.SinCos((startAngle + sweep / 2) * MathF.PI / 180);
        _mesh.Fill(outline, center + new Vector2(cos, sin) * (radius / 2), Shading.Solid(color), _state);
    }

    public void FillRingArc(Vector2 center, float innerRadius, float outerRadius, float startAngle, float sweepAngle, Color color)
    {
        if (innerRadius <= 0)
        {
            FillPie(center, outerRadius, startAngle, sweepAngle, color);
            return;
        }
        if (outerRadius <= innerRadius || sweepAngle == 0) return;
        float sweep = Math.Clamp(sweepAngle, -360, 360);
        // The outer arc needs the finer division, and the inner one reuses its count so the band
        // can pair points.
        int segments = Segments(outerRadius, sweep);
        var outer = ArcOutline(center, outerRadius, startAngle, sweep, segments, ref _outer, 0);
        var inner = ArcOutline(center, innerRadius, startAngle, sweep, segments, ref _inner, 0);
        // Only a full turn joins its last pair of points to its first; a shorter arc keeps two
        // open ends.
        _mesh.Band(outer, inner, closed: MathF.Abs(sweep) >= 360, color, _state);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var sum = Vector2.Zero;
        foreach (var point in points) sum += point;
        // The mean of the corners lies inside any convex polygon, which makes it a fitting inner
        // point for the fill.
        _mesh.Fill(points, sum / points.Length, Shading.Solid(color), _state);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        // A line without length has no direction, and normalising it would give NaN corners.
        if (thickness <= 0 || along.LengthSquared() == 0) return;
        // Half the thickness goes to each side: from (0,0) to (10,0) at thickness 4 the side is
        // (0,2), so the quad spans y from -2 to 2. The ends are flush with the two points.
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (thickness / 2);
        Span<Vector2> quad = [from + side, to + side, to - side, from - side];
        _mesh.Fill(quad, (from + to) / 2, Shading.Solid(color), _state);
    }

    public void FillLinearGradient(Rect rect, Color from, Color to, GradientAxis axis)
    {
        if (rect.isEmpty) return;
        // The gradient runs from the top-left corner to this one, so only the chosen axis changes
        // the colour.
        var end = axis == GradientAxis.Vertical ? new Vector2(rect.x, rect.yMax) : new Vector2(rect.xMax, rect.y);
        Span<Vector2> corners = [rect.position, new(rect.xMax, rect.y), new(rect.xMax, rect.yMax), new(rect.x, rect.yMax)];
        _mesh.Fill(corners, rect.center, Shading.Linear(rect.position, end, from, to), _state);
    }

    public void FillRadialGradient(Vector2 center, float radius, Color inner, Color outer)
    {
        if (radius <= 0) return;
        var outline = ArcOutline(center, radius, 0, 360, Segments(radius, 360), ref _outer, 0);
        _mesh.Fill(outline, center, Shading.Radial(center, radius, inner, outer), _state);
    }

    // ---- text ----

    public void DrawText(string text, Rect box, TextStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.size <= 0) return;
        var advances = _fonts.Advances(style.weight);
        var atlas = _fonts.Atlas(style.weight, style.size * _state.scale, exact: _inPicture);
        var color = ToDevice(style.color);
        float lineStep = style.size * TextStyle.LineSpacing;
        float y = style.vertical switch
        {
            VerticalAlign.Top => box.y,
            VerticalAlign.Bottom => box.yMax - TextStyle.BlockHeight(LineCount(text), style.size),
            _ => box.y + (box.height - TextStyle.BlockHeight(LineCount(text), style.size)) / 2,
        };

        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            float width = LineWidth(line, advances, style.size);
            float x = style.horizontal switch
            {
                HorizontalAlign.Left => box.x,
                HorizontalAlign.Right => box.xMax - width,
                _ => box.x + (box.width - width) / 2,
            };
            DrawLineOfText(line, new Vector2(x, y), style.size, advances, atlas, color);
            y += lineStep;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Uses only the shared advances, so it needs no atlas and ignores the current transform. Empty
    /// text is zero wide and one line tall.
    /// </summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
    {
        var advances = _fonts.Advances(weight);
        float widest = 0;
        foreach (var line in text.AsSpan().EnumerateLines()) widest = MathF.Max(widest, LineWidth(line, advances, size));
        return new Vector2(widest, TextStyle.BlockHeight(LineCount(text), size));
    }

    /// <summary>
    /// A trailing line break counts as one more, empty line: "a\n" gives 2.
    /// </summary>
    static int LineCount(string text) => text.AsSpan().Count('\n') + 1;

    /// <summary>
    /// Goes by runes, so a surrogate pair counts as one character. DrawLineOfText must step by the
    /// same advances, or aligned text would drift from its measured width.
    /// </summary>
    static float LineWidth(ReadOnlySpan<char> line, GlyphAdvances advances, float size)
    {
        float width = 0;
        foreach (var rune in line.EnumerateRunes()) width += advances.Advance(FontLibrary.IndexOf(rune.Value), size);
        return width;
    }

    void DrawLineOfText(ReadOnlySpan<char> line, Vector2 pen, float size, GlyphAdvances advances, Font atlas, DeviceColor color)
    {
        foreach (var rune in line.EnumerateRunes())
        {
            int index = FontLibrary.IndexOf(rune.Value);
            // White space moves the pen but needs no quad. The scale brings atlas pixels to the
            // text size: size 24 from an atlas of 32 gives 0.75.
            if (!Rune.IsWhiteSpace(rune)) Glyph(atlas, index, pen, size / atlas.BaseSize, color);
            pen.X += advances.Advance(index, size);
        }
    }

    void Glyph(Font atlas, int index, Vector2 pen, float scale, DeviceColor color)
    {
        var source = atlas.Recs[index];
        var info = atlas.Glyphs[index];
        float pad = atlas.GlyphPadding;
        var topLeft = pen + new Vector2(info.OffsetX - pad, info.OffsetY - pad) * scale;
        // The atlas rectangle excludes the padding, so quad and texture coordinates both grow by
        // it on each side, leaving room for the filtered edge to fade out. With padding 4, a glyph
        // 10 wide at scale 0.5 gets a quad 9 wide.
        var size = new Vector2(source.Width + 2 * pad, source.Height + 2 * pad) * scale;
        float texWidth = atlas.Texture.Width, texHeight = atlas.Texture.Height;
        float u0 = (source.X - pad) / texWidth, v0 = (source.Y - pad) / texHeight;
        float u1 = (source.X + source.Width + pad) / texWidth, v1 = (source.Y + source.Height + pad) / texHeight;

        var m = _state.transform;
        Vector2 a, b, c, d;
        if (m.M12 == 0 && m.M21 == 0)
        {
            // Unrotated glyphs start on whole pixels, so their stems do not smear across two.
            a = Vector2.Round(Vector2.Transform(topLeft, m));
            // Only the start is rounded; the extent keeps its exact size, so glyphs do not change
            // width from place to place.
            var extent = size * new Vector2(m.M11, m.M22);
            (b, c, d) = (a + new Vector2(0, extent.Y), a + extent, a + new Vector2(extent.X, 0));
        }
        else
        {
            a = Vector2.Transform(topLeft, m);
            b = Vector2.Transform(topLeft + new Vector2(0, size.Y), m);
            c = Vector2.Transform(topLeft + size, m);
            d = Vector2.Transform(topLeft + new Vector2(size.X, 0), m);
        }
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        TexturedVertex(a, u0, v0);
        TexturedVertex(b, u0, v1);
        TexturedVertex(c, u1, v1);
        TexturedVertex(d, u1, v0);
    }

    // ---- state ----

    public void PushClip(Rect rect)
    {
        _state.PushClip(rect);
        ApplyClip();
    }

    public void PopClip()
    {
        _state.PopClip();
        ApplyClip();
    }

    /// <summary>
    /// Unlike a clip, this needs no batch drawn first: queued vertices were already transformed
    /// when they were added.
    /// </summary>
    public void PushTransform(Matrix3x2 local) => _state.PushTransform(local);

    public void PopTransform() => _state.PopTransform();

    public void PushOpacity(float opacity) => _state.PushOpacity(opacity);

    public void PopOpacity() => _state.PopOpacity();

    void ApplyClip()
    {
        // The scissor acts when the batch is drawn, not when vertices are queued, so earlier
        // shapes must go out under the old one.
        Rlgl.DrawRenderBatchActive();
        if (_state.clip is not { } clip)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        int left = Math.Clamp((int)MathF.Round(clip.x), 0, _targetWidth);
        int top = Math.Clamp((int)MathF.Round(clip.y), 0, _targetHeight);
        // Clamping from left up keeps the width from going negative. A clip from x 900 to 1000 on
        // a target 800 wide becomes 800 to 800, an empty scissor that shows nothing.
        int right = Math.Clamp((int)MathF.Round(clip.xMax), left, _targetWidth);
        int bottom = Math.Clamp((int)MathF.Round(clip.yMax), top, _targetHeight);
        Rlgl.EnableScissorTest();
        // GL counts scissor rows from the bottom of the target.
        Rlgl.Scissor(left, _targetHeight - bottom, right - left, bottom - top);
    }

    // ---- cached pictures ----

    public void DrawCached<TState>(string key, Rect dest, int pixelWidth, int pixelHeight, TState state, Action<IPainter, TState> draw)
    {
        // A picture inside a picture is painted straight into the outer one: render targets do not nest.
        if (_inPicture || pixelWidth <= 0 || pixelHeight <= 0 || dest.isEmpty)
        {
            // An empty destination also ends here, since PaintPicture divides by its width and
            // height.
            draw(this, state);
            return;
        }
        // A held picture is matched by key and pixel size alone, so a change in state shows only
        // if the key or the size changes with it.
        if (!_pictures.TryGet(key, pixelWidth, pixelHeight, out var target)) target = PaintPicture(key, dest, pixelWidth, pixelHeight, state, draw);
        Blit(target, dest);
    }

    /// <summary>
    /// Paints a picture off screen and reads it back as an image with straight alpha, as image files and
    /// window icons want it. Call between frames; the caller unloads the image.
    /// </summary>
    public Image PaintImage(string key, int width, int height, Action<IPainter> draw)
    {
        // Outside a frame nothing has turned culling off yet; mirrored triangles must still show.
        Rlgl.DisableBackfaceCulling();
        // Destination and pixel size are equal, so the callback draws in pixels from (0,0). The
        // texture stays in the cache under this key until it goes unused for long enough.
        var target = PaintPicture(key, new Rect(0, 0, width, height), width, height, draw, static (painter, paint) => paint(painter));
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render targets are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Unpremultiply(image);
        return image;
    }

    /// <summary>
    /// Expects four bytes per pixel with alpha last, and rewrites them in place.
    /// </summary>
    static void Unpremultiply(Image image)
    {
        var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            int alpha = pixels[i + 3];
            if (alpha is 0 or 255) continue;
            // Half of alpha is added to round to nearest: colour 64 at alpha 128 becomes 16384 /
            // 128 = 128. The limit catches colour stored slightly above its alpha, such as 65 at
            // alpha 64, which would give 259 and wrap round in a byte.
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)Math.Min(255, (pixels[i + c] * 255 + alpha / 2) / alpha);
        }
    }

    RenderTexture2D PaintPicture<TState>(string key, Rect dest, int pixelWidth, int pixelHeight, TState state, Action<IPainter, TState> draw)
    {
        // Waiting vertices belong to the current target and must land there before it is switched.
        // They may also use the old texture of this key, which Create unloads.
        Rlgl.DrawRenderBatchActive();
        var target = _pictures.Create(key, pixelWidth, pixelHeight);
        var (outerState, outerWidth, outerHeight) = (_state, _targetWidth, _targetHeight);
        int width = target.Texture.Width, height = target.Texture.Height;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new DeviceColor(0, 0, 0, 0));
        // Colour blends as usual but alpha accumulates, leaving premultiplied colour with true coverage.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        // Half-transparent white on the cleared target leaves colour 0.5 and alpha 0.5, the
        // premultiplied form that Blit expects.
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        // Moves the destination's corner to the origin, then scales to pixels, so the callback
        // draws in the caller's coordinates. For a destination at (100,50) sized 200 by 100 and a
        // picture of 400 by 200, the point (300,150) lands on (400,200). The outer transform stays
        // out and is applied by Blit.
        _pictureState.Reset(Matrix3x2.CreateTranslation(-dest.x, -dest.y) * Matrix3x2.CreateScale(width / dest.width, height / dest.height));
        (_state, _targetWidth, _targetHeight, _inPicture) = (_pictureState, width, height, true);
        // The painter must return to the outer target even if the callback throws, or later
        // drawing would use the picture's state and size.
        try
        {
            ApplyClip();
            draw(this, state);
        }
        finally
        {
            // Changing the blend mode draws what is still queued, so it comes while the picture is
            // still the target.
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            (_state, _targetWidth, _targetHeight, _inPicture) = (outerState, outerWidth, outerHeight, false);
            // The scissor was set for the picture's height and clip, so it is worked out again for
            // the restored target.
            ApplyClip();
        }
        return target;
    }

    void Blit(RenderTexture2D target, Rect dest)
    {
        byte alpha = FeatheredMesh.ToByte(_state.opacity);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(target.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        // The picture's colour is premultiplied, so opacity has to scale all four channels;
        // scaling alpha alone would leave it too bright.
        Rlgl.Color4ub(alpha, alpha, alpha, alpha);
        // Render targets are stored bottom row first, so the picture's top is at v = 1.
        TexturedVertex(Device(new Vector2(dest.x, dest.y)), 0, 1);
        TexturedVertex(Device(new Vector2(dest.x, dest.yMax)), 0, 0);
        TexturedVertex(Device(new Vector2(dest.xMax, dest.yMax)), 1, 0);
        TexturedVertex(Device(new Vector2(dest.xMax, dest.y)), 1, 1);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    // ---- tessellation ----

    int Segments(float radius, float sweepDegrees)
    {
        float sweep = MathF.Min(MathF.Abs(sweepDegrees), 360) * MathF.PI / 180;
        // At least one segment per 45 degrees, so even the smallest full circle has 8 sides.
        int roundEnough = Math.Max(1, (int)MathF.Ceiling(sweep / (MathF.PI / 4)));
        float pixels = radius * _state.scale;
        // At such a radius the formula below stops being useful, and for still smaller ones the
        // arc cosine would get a value under -1 and return NaN.
        if (pixels <= CurveTolerance) return roundEnough;
        // A chord spanning this angle strays from the circle by radius * (1 - cos(step / 2)),
        // solved here for the tolerance. A full circle of 100 device pixels gets a step of about
        // 0.1265 radians, hence 50 segments.
        float step = 2 * MathF.Acos(1 - CurveTolerance / pixels);
        return Math.Clamp((int)MathF.Ceiling(sweep / step), roundEnough, MaxSegments);
    }

    /// <summary>
    /// Half the shorter side is the most a corner can take before it overlaps its neighbour.
    /// </summary>
    static float ClampCorner(Rect rect, float radius) => Math.Clamp(radius, 0, MathF.Min(rect.width, rect.height) / 2);

    int CornerSegments(Rect rect, float radius)
    {
        float corner = ClampCorner(rect, radius);
        return corner > 0 ? Segments(corner, 90) : 0;
    }

    /// <summary>An arc's points in the buffer after <paramref name="lead"/> free slots the caller fills.</summary>
    static Span<Vector2> ArcOutline(Vector2 center, float radius, float start, float sweep, int segments, ref Vector2[] buffer, int lead)
    {
        int count = Outlines.ArcLength(segments);
        Outlines.Reserve(ref buffer, lead + count);
        Outlines.Arc(center, radius, start, sweep, segments, buffer.AsSpan(lead));
        // The span is taken after Reserve, which may have replaced the array.
        return buffer.AsSpan(0, lead + count);
    }

    static Span<Vector2> RoundedOutline(Rect rect, float radius, int cornerSegments, ref Vector2[] buffer)
    {
        Outlines.Reserve(ref buffer, Outlines.RoundedRectLength(cornerSegments));
        int count = Outlines.RoundedRect(rect, ClampCorner(rect, radius), cornerSegments, buffer);
        return buffer.AsSpan(0, count);
    }

    // ---- vertices ----

    static void TexturedVertex(Vector2 device, float u, float v)
    {
        // The texture coordinate must come first, as rlgl attaches the current one to each vertex
        // when it is added.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(device.X, device.Y);
    }

    Vector2 Device(Vector2 point) => Vector2.Transform(point, _state.transform);

    DeviceColor ToDevice(Color color) => FeatheredMesh.ToDevice(_state.Apply(color));

    /// <summary>
    /// Unloads textures, so it has to run while the window is still open; it also waits for atlases
    /// that workers are still drawing.
    /// </summary>
    public void Dispose()
    {
        _pictures.Dispose();
        _fonts.Dispose();
    }
}
