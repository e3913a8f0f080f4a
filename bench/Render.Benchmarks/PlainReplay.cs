using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Engine.Rendering.Color;
using Material = Engine.Rendering.Material;
using RaylibColor = Raylib_cs.Color;

namespace Render.Benchmarks;

/// <summary>
/// The baseline of a frame benchmark: a plain raylib loop that draws a recorded frame again, every call
/// worked out beforehand. It draws the same quads with the same bilinear textures, the same glyphs from the
/// same baked fonts, the same clips and shaders, into a target of the size the engine's has, and puts it in
/// the window as the engine's host does; what it leaves out is everything the engine does to arrive at
/// those calls, so the engine's frame over this one is the engine's cost over the backend's own limit.
/// </summary>
internal sealed class PlainReplay : IDisposable
{
    private readonly List<ReplayStep> m_steps = [];
    private readonly List<Vector4> m_vertices = [];
    private readonly Dictionary<string, Texture2D> m_textures = new(StringComparer.Ordinal);
    private readonly ContentResolver m_content;
    private readonly FontCache m_fonts;
    private readonly TextPainter m_text;
    private readonly ShaderCache m_shaders;
    private readonly EffectPasses m_passes;
    private readonly Material[] m_effects;
    private readonly RaylibColor m_clear;
    private readonly Vector2 m_offset;
    private readonly float m_scale;
    private readonly float m_height;
    private readonly RenderTexture2D m_target;

    /// <param name="frame">What the engine drew.</param>
    /// <param name="content">Where its textures, fonts and shaders are read from.</param>
    /// <param name="target">The size of the engine's target: the logical screen as large as it shows in the window.</param>
    /// <param name="offset">Where the engine's host puts the target in the window.</param>
    public PlainReplay(RecordedFrame frame, ContentResolver content, (int Width, int Height) target, Vector2 offset)
    {
        ArgumentNullException.ThrowIfNull(frame);
        m_content = content;
        m_fonts = new FontCache(content);
        m_text = new TextPainter(m_fonts);
        m_shaders = new ShaderCache(content);
        m_passes = new EffectPasses(m_shaders);
        m_effects = frame.Effects;
        m_clear = ToRaylib(frame.ClearColor);
        m_offset = new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y));
        m_scale = (float)target.Width / frame.ScreenWidth;
        m_height = frame.ScreenHeight;
        // The same kind of target as the engine's host draws into.
        m_target = FrameTarget.Load(target);

        // Every text is baked before any is laid out: a page that grows moves to a new texture, which a glyph
        // worked out before would not draw from.
        foreach (DrawCommand command in frame.Commands)
        {
            if (command.Kind == DrawCommandKind.Text)
            {
                m_fonts.Prepare(command.Font, command.FontSize * m_scale, command.Text ?? "");
            }
        }

        var clips = new Stack<Rectangle>();
        foreach (DrawCommand command in frame.Commands)
        {
            Add(command, clips);
        }

        if (clips.Count > 0)
        {
            m_steps.Add(new ReplayStep(ReplayStepKind.EndScissor));
        }

        Output = m_target;
    }

    /// <summary>
    /// Runs one frame of <paramref name="host"/> with a recorder in place, makes the replay of what it drew and
    /// says, in BenchmarkDotNet's log, how far the replay's picture is from the engine's.
    /// </summary>
    public static PlainReplay OfNextFrame(EngineRuntime runtime, RaylibHost host, string frameName)
    {
        ArgumentNullException.ThrowIfNull(host);
        RecordedFrame frame = FrameRecorder.Record(runtime, host.RunFrame);
        Rect drawn = host.Letterbox.Destination;
        var size = (Math.Max(1, (int)MathF.Round(drawn.Width)), Math.Max(1, (int)MathF.Round(drawn.Height)));
        var replay = new PlainReplay(frame, runtime.Content.Resolver, size, host.Letterbox.Offset);
        replay.DrawFrame();
        double differing = FramePictures.DifferingShare(host, replay.Output);
        Console.WriteLine($"// {frameName}: {frame.Commands.Length} draw commands, {replay.m_steps.Count} replayed calls; the replay differs from the engine's frame in {differing:P2} of the pixels.");
        return replay;
    }

    /// <summary>The replayed frame as the window shows it: the target after the effects.</summary>
    public RenderTexture2D Output { get; private set; }

    /// <summary>Draws the frame into the target and presents it in the window.</summary>
    public void DrawFrame()
    {
        BeginTextureMode(m_target);
        Rlgl.DisableBackfaceCulling();
        ClearBackground(m_clear);
        Material? active = null;
        foreach (ReplayStep step in m_steps)
        {
            switch (step.Kind)
            {
                case ReplayStepKind.Quad:
                    Use(step.Material, ref active);
                    DrawQuad(step);
                    break;
                case ReplayStepKind.Glyph:
                    Use(null, ref active);
                    DrawTexturePro(step.Page, step.Source, step.Destination, Vector2.Zero, 0f, step.Color);
                    break;
                case ReplayStepKind.Scissor:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor((int)step.Clip.X, (int)step.Clip.Y, (int)step.Clip.Width, (int)step.Clip.Height);
                    break;
                default:
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableScissorTest();
                    break;
            }
        }

        Use(null, ref active);
        EndTextureMode();
        // Each effect draws the picture so far through its shader into the other of two textures, as the engine's do.
        Output = m_passes.Apply(m_target, m_effects);

        BeginDrawing();
        ClearBackground(RaylibColor.Black);
        Texture2D picture = Output.Texture;
        DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(m_offset.X, m_offset.Y, picture.Width, picture.Height), Vector2.Zero, 0f, RaylibColor.White);
        EndDrawing();
    }

    public void Dispose()
    {
        foreach (Texture2D texture in m_textures.Values)
        {
            UnloadTexture(texture);
        }

        m_passes.Dispose();
        UnloadRenderTexture(m_target);
        m_fonts.Dispose();
        m_shaders.Dispose();
    }

    private void DrawQuad(in ReplayStep step)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(step.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(step.Color.R, step.Color.G, step.Color.B, step.Color.A);
        for (int i = step.FirstVertex; i < step.FirstVertex + 4; i++)
        {
            Vector4 vertex = m_vertices[i];
            Rlgl.TexCoord2f(vertex.Z, vertex.W);
            Rlgl.Vertex2f(vertex.X, vertex.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Use(Material? material, ref Material? active)
    {
        if (ReferenceEquals(material, active))
        {
            return;
        }

        if (active is not null)
        {
            EndShaderMode();
        }

        active = material is not null && m_shaders.Begin(material) ? material : null;
    }

    private void Add(in DrawCommand command, Stack<Rectangle> clips)
    {
        switch (command.Kind)
        {
            case DrawCommandKind.Sprite:
            case DrawCommandKind.Image:
                if (command.ImageType == ImageType.Filled && command.FillMethod == FillMethod.Radial)
                {
                    throw new NotSupportedException($"The replay draws no radial fills, and {command} is one: add them before measuring this frame.");
                }

                AddQuad(command);
                break;
            case DrawCommandKind.Text:
                Rect bounds = command.Quad.Bounds;
                var box = new Rectangle(bounds.X * m_scale, (m_height - bounds.YMax) * m_scale, bounds.Width * m_scale, bounds.Height * m_scale);
                var glyphs = new GlyphSteps(m_steps, ToRaylib(command.Color));
                m_text.Lay(command.Text ?? "", command.Font, command.FontSize * m_scale, command.Alignment, command.Wrap, box, ref glyphs);
                break;
            case DrawCommandKind.PushClip:
                Rectangle clip = ToScissor(command.ClipRect);
                if (clips.Count > 0)
                {
                    clip = Intersect(clips.Peek(), clip);
                }

                clips.Push(clip);
                m_steps.Add(new ReplayStep(ReplayStepKind.Scissor) { Clip = clip });
                break;
            case DrawCommandKind.PopClip:
                if (clips.Count > 0)
                {
                    clips.Pop();
                }

                m_steps.Add(clips.Count > 0 ? new ReplayStep(ReplayStepKind.Scissor) { Clip = clips.Peek() } : new ReplayStep(ReplayStepKind.EndScissor));
                break;
            default:
                break;
        }
    }

    private void AddQuad(in DrawCommand command)
    {
        (uint texture, float width, float height) = Texture(command.TexturePath);
        Rect source = command.TexturePath is null ? new Rect(0, 0, 1, 1) : command.TextureRect;
        float u0 = source.X / width, u1 = source.XMax / width, v0 = source.Y / height, v1 = source.YMax / height;
        m_steps.Add(new ReplayStep(ReplayStepKind.Quad) { Texture = texture, FirstVertex = m_vertices.Count, Color = ToRaylib(command.Color), Material = command.Material });
        Quad quad = command.Quad;
        m_vertices.Add(Vertex(quad.TopLeft, u0, v0));
        m_vertices.Add(Vertex(quad.BottomLeft, u0, v1));
        m_vertices.Add(Vertex(quad.BottomRight, u1, v1));
        m_vertices.Add(Vertex(quad.TopRight, u1, v0));
    }

    private Vector4 Vertex(Vector2 point, float u, float v) => new(point.X * m_scale, (m_height - point.Y) * m_scale, u, v);

    private (uint Id, float Width, float Height) Texture(string? path)
    {
        if (path is null)
        {
            return (Rlgl.GetTextureIdDefault(), 1f, 1f);
        }

        if (!m_textures.TryGetValue(path, out Texture2D texture) && m_content.TryResolve(path, ".png", out string file))
        {
            texture = LoadTexture(file);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            m_textures[path] = texture;
        }

        return texture.Id == 0 ? (Rlgl.GetTextureIdDefault(), 1f, 1f) : (texture.Id, texture.Width, texture.Height);
    }

    /// <summary>A clip in the target's pixels, counted from the bottom as the scissor counts, with whole edges outward.</summary>
    private Rectangle ToScissor(Rect clip)
    {
        float x = MathF.Floor(clip.X * m_scale), y = MathF.Floor(clip.Y * m_scale);
        return new Rectangle(x, y, MathF.Ceiling((clip.XMax * m_scale) - x), MathF.Ceiling((clip.YMax * m_scale) - y));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x = MathF.Max(a.X, b.X), y = MathF.Max(a.Y, b.Y);
        float right = MathF.Max(x, MathF.Min(a.X + a.Width, b.X + b.Width)), top = MathF.Max(y, MathF.Min(a.Y + a.Height, b.Y + b.Height));
        return new Rectangle(x, y, right - x, top - y);
    }

    private static RaylibColor ToRaylib(EngineColor color) => new(
        (byte)Math.Clamp((color.R * 255f) + 0.5f, 0f, 255f),
        (byte)Math.Clamp((color.G * 255f) + 0.5f, 0f, 255f),
        (byte)Math.Clamp((color.B * 255f) + 0.5f, 0f, 255f),
        (byte)Math.Clamp((color.A * 255f) + 0.5f, 0f, 255f));

    /// <summary>Keeps each glyph of a text as a replay step, laid out by the engine's own painter once.</summary>
    private readonly struct GlyphSteps(List<ReplayStep> steps, RaylibColor color) : IGlyphSink
    {
        public void Glyph(Texture2D page, Rectangle source, Rectangle destination) =>
            steps.Add(new ReplayStep(ReplayStepKind.Glyph) { Page = page, Source = source, Destination = destination, Color = color });
    }
}
