using System.Diagnostics;
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's draw list into a render texture with raylib's batched quads. The list is in
/// logical-screen pixels from the lower left; the target is the logical screen at the size it shows in the
/// window, so every point is scaled to it and every y turned over once here, and texts are laid out at the
/// size they show. Nothing is allocated per frame once textures, fonts and shaders are loaded.
/// </summary>
internal sealed class RaylibRenderer : IRenderBackend, ITextPreparer, ITexturePreparer, IMaterialPreparer, IFrameRoom, ISceneResourceHolder, IDisposable
{
    /// <summary>
    /// How far into its frame a new scene's readying may go on with another step (an upload, a compile, the
    /// entry): the frame's own work, the step's overshoot, the entry and the present must stay inside 16.7 ms.
    /// </summary>
    private static readonly TimeSpan s_readyingShare = TimeSpan.FromMilliseconds(6);

    private const int RadialSegments = 48;

    /// <summary>The most frames in a row the picture waits for its textures; then it draws, waiting for them in the frame.</summary>
    private const int MaxHeldFrames = 20;

    private readonly TextureCache m_textures;
    private readonly FontCache m_fonts;
    private readonly ShaderCache m_shaders;
    private readonly Stack<Rect> m_clips = new();
    private RenderTexture2D m_target;
    private readonly EffectPasses m_effects;
    private float m_height;
    private float m_scale = 1f;
    private DrawList? m_lastFrame;
    private Material? m_activeMaterial;
    private readonly List<string> m_missing = [];
    private int m_heldFrames;

    // The target holds no picture yet, or another's: the next frame is drawn whether it changed or not.
    private bool m_targetStale = true;

    /// <summary>A renderer with nothing to draw into yet: it draws once given a target (<see cref="UseTarget"/>), which needs the window.</summary>
    public RaylibRenderer(ContentResolver content)
    {
        m_textures = new TextureCache(content);
        m_fonts = new FontCache(content);
        m_shaders = new ShaderCache(content);
        m_effects = new EffectPasses(m_shaders);
        Text = new TextPainter(m_fonts);
    }

    public TextPainter Text { get; }

    /// <summary>
    /// Lets textures take frames to get ready: a frame whose textures are still decoding keeps the last picture
    /// instead of waiting for them, for a few frames at most, and a new scene waits for its own. Off, each is
    /// ready in the frame that asks, so a script's frames come out the same on every run.
    /// </summary>
    public bool HoldForTextures { get; set; }

    /// <summary>
    /// Draws every frame anew, even one that repeats the last: for the frame benchmarks, which measure the
    /// drawing against a plain loop's, not the still frame's skip. Never set in the game.
    /// </summary>
    internal bool DrawsEveryFrame { get; set; }

    /// <summary>When the frame under way started (a <see cref="Stopwatch"/> timestamp); the host sets it.</summary>
    public long FrameStart { get; set; }

    public bool HasRoomLeft => Stopwatch.GetElapsedTime(FrameStart) < s_readyingShare;

    /// <summary>The finished frame: the logical screen after the camera's effects, for the host to show.</summary>
    public RenderTexture2D Output { get; private set; }

    /// <summary>Whether the last frame was drawn anew; false when it showed what the one before did and <see cref="Output"/> still holds that.</summary>
    public bool DrewLastFrame { get; private set; }

    /// <summary>
    /// Draws from now on into <paramref name="target"/>, <paramref name="scale"/> of its pixels to a logical
    /// pixel. The caller owns the target; the effects' second texture follows its size.
    /// </summary>
    public void UseTarget(RenderTexture2D target, float scale)
    {
        m_target = target;
        m_scale = scale;
        Output = target;
        m_targetStale = true;
    }

    /// <summary>Draws the last frame again into the current target, for a picture of it at another size.</summary>
    public void Redraw()
    {
        if (m_lastFrame is not null)
        {
            DrawFrame(m_lastFrame);
        }
    }

    /// <summary>Takes the first scene's pictures, decoded while the window opened, to be sent as readied ones are.</summary>
    public void AdoptPictures(IEnumerable<(string Path, Raylib_cs.Image? Picture)> decoded) => m_textures.Adopt(decoded);

    /// <summary>Starts reading the default font's file on a worker, for the first frame's texts.</summary>
    public void ReadFontAhead() => m_fonts.ReadAhead();

    /// <summary>
    /// Draws, into the target, one of each kind of draw a frame makes (a picture and a glyph page's letter,
    /// blended), so that a driver that makes its drawing code at the first draw of a kind, as the software
    /// renderer does at some milliseconds each, has made it before the first frame. For the time before the
    /// first frame; that frame clears all it drew.
    /// </summary>
    public void WarmUp()
    {
        Raylib_cs.Image picture = GenImageColor(4, 4, RaylibColor.White);
        Raylib_cs.Image letters = ImageCopy(picture);
        ImageFormat(ref letters, PixelFormat.UncompressedGrayAlpha);
        Texture2D[] textures = [LoadTextureFromImage(picture), LoadTextureFromImage(letters)];
        UnloadImage(picture);
        UnloadImage(letters);
        var square = new Rectangle(0, 0, 4, 4);
        BeginTextureMode(m_target);
        Rlgl.DisableBackfaceCulling();
        ClearBackground(RaylibColor.Blank);
        foreach (Texture2D texture in textures)
        {
            SetTextureFilter(texture, TextureFilter.Bilinear);
            DrawTexturePro(texture, square, square, Vector2.Zero, 0f, RaylibColor.White);
            Rlgl.DrawRenderBatchActive();
        }

        EndTextureMode();
        foreach (Texture2D texture in textures)
        {
            UnloadTexture(texture);
        }

        m_targetStale = true;
    }

    public void Expect(string? font, float fontSize, IEnumerable<string> texts) => m_fonts.Expect(font, fontSize * m_scale, texts);

    public void Bake(DrawList frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        foreach (ref readonly DrawCommand command in frame.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text is { Length: > 0 } text)
            {
                m_fonts.Prepare(command.Font, command.FontSize * m_scale, text);
            }
        }
    }

    public void Draw(DrawList frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        m_fonts.BeginFrame();
        if (!TexturesReady(frame))
        {
            // The frame held back never reaches the target, so the next one is drawn even if it is the same.
            m_targetStale = true;
            DrewLastFrame = false;
            return;
        }

        m_lastFrame = frame;
        DrewLastFrame = !frame.SameAsLastFrame || m_targetStale || DrawsEveryFrame;
        if (DrewLastFrame)
        {
            DrawFrame(frame);
            m_targetStale = false;
            // The first frame a new scene draws has drawn what survives with it too: the rest may go.
            m_textures.ReleaseUnused();
            m_fonts.ReleaseUnused();
        }
    }

    public void SceneEntered(SceneResources scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        m_textures.SceneEntered(scene);
        m_fonts.SceneEntered();
    }

    private void DrawFrame(DrawList frame)
    {
        m_height = frame.ScreenHeight;
        BeginTextureMode(m_target);
        // Flipped sprites arrive with their corners swapped, which turns their winding; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        ClearBackground(ToRaylib(frame.ClearColor));
        foreach (ref readonly DrawCommand command in frame.Commands)
        {
            Draw(command);
        }

        UseMaterial(null);
        if (m_clips.Count > 0)
        {
            m_clips.Clear();
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }

        EndTextureMode();
        Output = m_effects.Apply(m_target, frame.Effects);
    }

    /// <summary>Readies the textures over frames; without <see cref="HoldForTextures"/>, all of them in this one, decoded side by side.</summary>
    public bool PrepareTextures(IReadOnlyList<string> texturePaths)
    {
        ArgumentNullException.ThrowIfNull(texturePaths);
        // A scene on its way in has what is left of the frame's share for its uploads, a slice at least.
        bool ready = m_textures.Prepare(texturePaths, s_readyingShare - Stopwatch.GetElapsedTime(FrameStart));
        if (ready || HoldForTextures)
        {
            return ready;
        }

        foreach (string path in texturePaths)
        {
            m_textures.Get(path);
        }

        return true;
    }

    /// <summary>
    /// Compiles a shader of the materials not yet compiled and draws a few pixels through it, one a frame, as a
    /// first draw through a shader can take most of a frame; without <see cref="HoldForTextures"/>, all of them
    /// in this one.
    /// </summary>
    public bool PrepareMaterials(IReadOnlyList<Material> materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        foreach (Material material in materials)
        {
            while (m_effects.WarmUpNext(material, m_target))
            {
                if (HoldForTextures)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Starts readying the textures <paramref name="frame"/> draws and the cache lacks, all at once; false when
    /// the frame should not be drawn yet, so a panel or scene that shows new pictures appears a frame or two
    /// later instead of stalling one. The first picture never waits: there is none to show meanwhile.
    /// </summary>
    private bool TexturesReady(DrawList frame)
    {
        m_missing.Clear();
        foreach (ref readonly DrawCommand command in frame.Commands)
        {
            if (command.TexturePath is { } path && !m_textures.Has(path) && !m_missing.Contains(path))
            {
                m_missing.Add(path);
            }
        }

        if (m_missing.Count == 0 || m_textures.Prepare(m_missing) || !HoldForTextures || m_lastFrame is null || m_heldFrames >= MaxHeldFrames)
        {
            m_heldFrames = 0;
            return true;
        }

        m_heldFrames++;
        return false;
    }

    /// <summary>Lets go of every texture, baked font and shader, so the next frame reads the edited files again.</summary>
    public void ForgetContent()
    {
        // The same paths may name other pictures now.
        m_targetStale = true;
        m_textures.Dispose();
        m_fonts.Dispose();
        m_shaders.Dispose();
    }

    public void Dispose()
    {
        m_effects.Dispose();
        m_textures.Dispose();
        m_fonts.Dispose();
        m_shaders.Dispose();
    }

    private void Draw(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.Sprite:
            case DrawCommandKind.Image:
                UseMaterial(command.Material);
                if (command.ImageType == ImageType.Filled && command.FillMethod == FillMethod.Radial)
                {
                    DrawRadial(command);
                }
                else
                {
                    DrawQuad(command);
                }

                break;
            case DrawCommandKind.Text:
                UseMaterial(null);
                Rect bounds = command.Quad.Bounds;
                var box = new Rectangle(bounds.X * m_scale, (m_height - bounds.YMax) * m_scale, bounds.Width * m_scale, bounds.Height * m_scale);
                Text.Draw(command.Text ?? "", command.Font, command.FontSize * m_scale, command.Alignment, command.Wrap, box, ToRaylib(command.Color));
                break;
            case DrawCommandKind.PushClip:
                Rect clip = m_clips.Count > 0 ? Intersect(m_clips.Peek(), command.ClipRect) : command.ClipRect;
                m_clips.Push(clip);
                Scissor(clip);
                break;
            case DrawCommandKind.PopClip:
                if (m_clips.Count > 0)
                {
                    m_clips.Pop();
                }

                Rlgl.DrawRenderBatchActive();
                if (m_clips.Count > 0)
                {
                    Scissor(m_clips.Peek());
                }
                else
                {
                    Rlgl.DisableScissorTest();
                }

                break;
            default:
                break;
        }
    }

    private void DrawQuad(in DrawCommand command)
    {
        (uint texture, float width, float height) = Texture(command.TexturePath);
        Rect source = command.TexturePath is null ? new Rect(0, 0, 1, 1) : command.TextureRect;
        float u0 = source.X / width, u1 = source.XMax / width;
        float v0 = source.Y / height, v1 = source.YMax / height;
        RaylibColor color = ToRaylib(command.Color);
        Quad quad = command.Quad;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Counter-clockwise on screen: top-left, bottom-left, bottom-right, top-right. A quad mirrored on one
        // axis turns the other way round and would be culled as a back face, so it is sent in reverse.
        Vector2 across = quad.BottomRight - quad.BottomLeft, up = quad.TopLeft - quad.BottomLeft;
        if ((across.X * up.Y) - (across.Y * up.X) >= 0f)
        {
            Vertex(quad.TopLeft, u0, v0);
            Vertex(quad.BottomLeft, u0, v1);
            Vertex(quad.BottomRight, u1, v1);
            Vertex(quad.TopRight, u1, v0);
        }
        else
        {
            Vertex(quad.TopRight, u1, v0);
            Vertex(quad.BottomRight, u1, v1);
            Vertex(quad.BottomLeft, u0, v1);
            Vertex(quad.TopLeft, u0, v0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws the part of the image swept clockwise from the top by the fill amount, as a fan of triangles.</summary>
    private void DrawRadial(in DrawCommand command)
    {
        float amount = Math.Clamp(command.FillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return;
        }

        (uint texture, float width, float height) = Texture(command.TexturePath);
        Rect source = command.TexturePath is null ? new Rect(0, 0, 1, 1) : command.TextureRect;
        Rect bounds = command.Quad.Bounds;
        RaylibColor color = ToRaylib(command.Color);
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        Vector2 center = bounds.Center;

        Rlgl.CheckRenderBatchLimit(segments * 3);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vector2 previous = EdgePoint(bounds, 0f);
        for (int i = 1; i <= segments; i++)
        {
            Vector2 next = EdgePoint(bounds, amount * i / segments);
            TexturedVertex(center, bounds, source, width, height);
            TexturedVertex(next, bounds, source, width, height);
            TexturedVertex(previous, bounds, source, width, height);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre, turned clockwise from straight up by <paramref name="turn"/> of a circle, leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rect bounds, float turn)
    {
        float angle = turn * MathF.Tau;
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        Vector2 half = bounds.Size / 2f;
        float scale = MathF.Min(
            direction.X == 0f ? float.PositiveInfinity : half.X / MathF.Abs(direction.X),
            direction.Y == 0f ? float.PositiveInfinity : half.Y / MathF.Abs(direction.Y));
        return bounds.Center + (direction * scale);
    }

    private void TexturedVertex(Vector2 point, Rect bounds, Rect source, float width, float height)
    {
        float fx = (point.X - bounds.X) / bounds.Width;
        float fy = (point.Y - bounds.Y) / bounds.Height;
        Vertex(point, (source.X + (fx * source.Width)) / width, (source.YMax - (fy * source.Height)) / height);
    }

    private void Vertex(Vector2 point, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(point.X * m_scale, (m_height - point.Y) * m_scale);
    }

    private (uint Id, float Width, float Height) Texture(string? path)
    {
        if (path is not null && m_textures.Get(path) is { } texture)
        {
            return (texture.Id, texture.Width, texture.Height);
        }

        return (Rlgl.GetTextureIdDefault(), 1f, 1f);
    }

    private void UseMaterial(Material? material)
    {
        if (ReferenceEquals(material, m_activeMaterial))
        {
            return;
        }

        if (m_activeMaterial is not null)
        {
            EndShaderMode();
        }

        m_activeMaterial = null;
        if (material is not null && m_shaders.Begin(material))
        {
            m_activeMaterial = material;
        }
    }

    private void Scissor(Rect clip)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        // The scissor counts in framebuffer rows from the bottom, as logical-screen pixels do, only scaled.
        float x = MathF.Floor(clip.X * m_scale);
        float y = MathF.Floor(clip.Y * m_scale);
        Rlgl.Scissor((int)x, (int)y, (int)MathF.Ceiling((clip.XMax * m_scale) - x), (int)MathF.Ceiling((clip.YMax * m_scale) - y));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        Vector2 min = Vector2.Max(a.Min, b.Min);
        Vector2 max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }

    private static RaylibColor ToRaylib(EngineColor color) => new(
        (byte)Math.Clamp(color.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.A * 255f + 0.5f, 0f, 255f));
}
