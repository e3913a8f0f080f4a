/*
 * Loads a scene whose only machine sits on an inactive object and checks that the switch waits
 * until the audio output says the clips are ready. The probe action names its clip, the output is
 * asked once a frame for the names gathered, and the old scene stays active meanwhile. Sound files
 * and the probe's type are set up in the constructor, before the host boots.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Hosting;
using Engine.StateMachines;
using Engine.Tests.Support;
using Tests.Shared.Audio;

namespace Engine.Tests.Scenes;

/// <summary>A new scene waits for the clips its machines' actions name ahead, read meanwhile by the audio output.</summary>
[Collection(SharedEngineState.Name)]
public sealed class ClipPreparationTests : IDisposable
{
    private readonly TempContent m_content = new TempContent()
        .Scene("Start", """{ "name": "Plain" }""")
        .Scene("Hall", """
            { "name": "Door", "active": false, "components": [ { "type": "StateMachine", "states": [
              { "name": "Shut", "actions": [ { "type": "KnockProbe", "clip": "Audio/knock" }, { "type": "KnockProbe", "clip": "Audio/nowhere" }, { "type": "KnockProbe", "clip": "Audio/tick" } ] } ] } ] }
            """);

    public ClipPreparationTests()
    {
        foreach (string clip in (string[])["tick", "knock"])
        {
            string file = Path.Combine(m_content.Root, "Audio", clip + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, SoundFiles.Wav(8000, 1, 800));
        }

        // The scene's JSON names this action by type, so it must be registered before Hall is
        // loaded.
        ContentTypes.Register<StateAction, KnockProbe>();
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void The_scene_waits_for_its_clips_and_a_name_that_is_no_clip_is_left_to_its_play()
    {
        HeadlessHost host = m_content.Boot("Start");
        // Ready at the third asking, so two frames leave Start active and the third enters Hall.
        var audio = new ClipReadingOutput(framesToRead: 3);
        host.Runtime.Audio = audio;

        host.Runtime.Scenes.LoadScene("Hall");
        host.RunFrames(2);
        Assert.Equal("Start", host.Runtime.Scenes.ActiveScene.Name);
        host.Step();

        Assert.Equal("Hall", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(3, audio.Asked.Count);
        // Audio/nowhere has no file, so it is left out of the asking instead of holding the scene
        // back.
        Assert.Equal(["Audio/knock", "Audio/tick"], audio.Asked[0]);
        Assert.All(audio.Asked, asked => Assert.Equal(audio.Asked[0], asked));
    }

    public sealed class KnockProbe : StateAction, IClipsAhead
    {
        public string Clip { get; set; } = "";

        public void NameClipsAhead(ICollection<string> clipPaths) => clipPaths.Add(Clip);
    }
}
