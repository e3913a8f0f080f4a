using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = Engine.Rendering.Material;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws a finished frame through full-screen effects in turn, between the frame's texture and a second one
/// of its size; an effect with a reduced first pass draws that into a smaller texture first, which its second
/// pass reads beside the frame. The textures are made at their first use and kept while the frame's size
/// stays, so a steady frame allocates nothing.
/// </summary>
internal sealed class EffectPasses(ShaderCache shaders) : IDisposable
{
    private RenderTexture2D? m_scratch;
    private RenderTexture2D? m_reduced;

    /// <summary>
    /// Draws <paramref name="frame"/> through each of <paramref name="effects"/>; the result is in
    /// <paramref name="frame"/> or in the second texture, whichever the last effect drew into.
    /// </summary>
    public RenderTexture2D Apply(RenderTexture2D frame, IReadOnlyList<Material> effects)
    {
        RenderTexture2D source = frame;
        for (int i = 0; i < effects.Count; i++)
        {
            RenderTexture2D destination = source.Id == frame.Id ? Scratch(frame) : frame;
            Draw(source, destination, effects[i]);
            source = destination;
        }

        return source;
    }

    /// <summary>
    /// Readies the next shader of <paramref name="effect"/> not yet compiled: compiles it and draws a few pixels
    /// through its pass, so a driver that makes its drawing code at the first draw has made it, and makes the
    /// textures its passes over <paramref name="frame"/> will draw into. False when none was left.
    /// </summary>
    public bool WarmUpNext(Material effect, RenderTexture2D frame)
    {
        bool firstPassLeft = effect.ReducedPass is { } pass && !shaders.IsCompiled(effect, pass.Keyword);
        if (!firstPassLeft && shaders.IsCompiled(effect, extraKeyword: null))
        {
            return false;
        }

        Scratch(frame);
        if (effect.ReducedPass is { } reducedPass)
        {
            Reduced(frame, reducedPass.Reduction);
        }

        // Sizes that are not powers of two, as a window's are: some drivers make other code for those.
        RenderTexture2D source = LoadRenderTexture(6, 10);
        RenderTexture2D destination = LoadRenderTexture(6, 10);
        SetTextureFilter(source.Texture, TextureFilter.Bilinear);
        SetTextureFilter(destination.Texture, TextureFilter.Bilinear);
        BeginTextureMode(source);
        ClearBackground(RaylibColor.White);
        EndTextureMode();
        if (firstPassLeft)
        {
            DrawFirstPass(source, destination, effect);
        }
        else
        {
            DrawSecondPass(source, destination, effect, effect.ReducedPass is null ? null : source.Texture);
        }

        shaders.Forget(effect);
        UnloadRenderTexture(source);
        UnloadRenderTexture(destination);
        return true;
    }

    public void Dispose()
    {
        Drop(ref m_scratch);
        Drop(ref m_reduced);
    }

    private void Draw(RenderTexture2D source, RenderTexture2D destination, Material effect)
    {
        Texture2D? firstPass = null;
        if (effect.ReducedPass is { } reducedPass)
        {
            RenderTexture2D reduced = Reduced(source, reducedPass.Reduction);
            DrawFirstPass(source, reduced, effect);
            firstPass = reduced.Texture;
        }

        DrawSecondPass(source, destination, effect, firstPass);
    }

    private void DrawFirstPass(RenderTexture2D source, RenderTexture2D reduced, Material effect)
    {
        BeginTextureMode(reduced);
        ClearBackground(RaylibColor.Black);
        bool shaded = shaders.BeginFirstPass(effect);
        DrawTexturePro(source.Texture, Upright(source), new Rectangle(0, 0, reduced.Texture.Width, reduced.Texture.Height), Vector2.Zero, 0f, RaylibColor.White);
        End(shaded);
    }

    private void DrawSecondPass(RenderTexture2D source, RenderTexture2D destination, Material effect, Texture2D? firstPass)
    {
        BeginTextureMode(destination);
        ClearBackground(RaylibColor.Black);
        bool shaded = shaders.Begin(effect, firstPass);
        DrawTexturePro(source.Texture, Upright(source), new Rectangle(0, 0, destination.Texture.Width, destination.Texture.Height), Vector2.Zero, 0f, RaylibColor.White);
        End(shaded);
    }

    // Render textures are stored bottom-up; reading one upside down keeps the picture upright.
    private static Rectangle Upright(RenderTexture2D texture) =>
        new(0, 0, texture.Texture.Width, -texture.Texture.Height);

    private static void End(bool shaded)
    {
        if (shaded)
        {
            EndShaderMode();
        }

        EndTextureMode();
    }

    private RenderTexture2D Scratch(RenderTexture2D frame) =>
        Sized(ref m_scratch, frame.Texture.Width, frame.Texture.Height);

    private RenderTexture2D Reduced(RenderTexture2D frame, int reduction) =>
        Sized(ref m_reduced, Math.Max(1, frame.Texture.Width / reduction), Math.Max(1, frame.Texture.Height / reduction));

    private static RenderTexture2D Sized(ref RenderTexture2D? kept, int width, int height)
    {
        if (kept is { } texture && (texture.Texture.Width != width || texture.Texture.Height != height))
        {
            Drop(ref kept);
        }

        if (kept is not { } made)
        {
            made = LoadRenderTexture(width, height);
            SetTextureFilter(made.Texture, TextureFilter.Bilinear);
            kept = made;
        }

        return made;
    }

    private static void Drop(ref RenderTexture2D? texture)
    {
        if (texture is { } loaded)
        {
            UnloadRenderTexture(loaded);
            texture = null;
        }
    }
}
