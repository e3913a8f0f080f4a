using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;

namespace Render.Benchmarks;

/// <summary>A window showing atlas sprites at random places and turns, from a fixed seed, through the engine alone (no game).</summary>
internal static class SpriteField
{
    public static (EngineRuntime Runtime, RaylibHost Host) Open(int sprites)
    {
        var runtime = new EngineRuntime(new ContentLibrary(GameInWindow.Content));
        var host = new RaylibHost(runtime, new RaylibHostOptions { TargetFramesPerSecond = 0, VSync = false, ScriptedInput = true, FixedFrameTime = 1f / 60f });
        // The field stands still; the engine's drawing is measured, not the skip of a repeated frame.
        host.Renderer.DrawsEveryFrame = true;
        var camera = new SceneObject("Main Camera") { Tag = FrameRenderer.MainCameraTag };
        camera.AddComponent<Camera>().OrthographicSize = 6.4f;
        Sprite star = runtime.Content.Load<Sprite>("Atlas/Showcase#star")!;
        var random = new Random(7);
        for (int i = 0; i < sprites; i++)
        {
            var sprite = new SceneObject("Star " + i);
            sprite.Transform.Position = new Vector3((random.NextSingle() * 7f) - 3.5f, (random.NextSingle() * 12.8f) - 6.4f, 0f);
            sprite.Transform.LocalRotation = random.NextSingle() * 360f;
            SpriteRenderer renderer = sprite.AddComponent<SpriteRenderer>();
            renderer.Sprite = star;
            renderer.SortingOrder = i % 4;
        }

        host.RunFrame();
        return (runtime, host);
    }
}
