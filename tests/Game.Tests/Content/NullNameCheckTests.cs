/*
 * Writes one broken content file into a temporary folder, runs the content check on it and expects
 * a problem that gives the file, the place in its JSON and the reason. Each row supplies the
 * file's path, its text and the start of that problem.
 */
using Engine.Content;
using Game.Tests.Support;

namespace Game.Tests.Content;

/// <summary>Names and values that pass for content but stop a level: the content check names each with its file and place.</summary>
[Collection(SharedGameState.Name)]
public sealed class NullNameCheckTests
{
    /// <summary>
    /// Places count from zero, so components[1] in the first row is the StateMachine, after the
    /// AnimationPlayer.
    /// </summary>
    [Theory]
    [InlineData("Scenes/Room.json", """
        { "objects": [ { "id": 1, "name": "Door", "components": [ { "type": "AnimationPlayer", "animations": "Animations/Door" },
          { "type": "StateMachine", "name": "DoorFsm", "states": [ { "name": "Open", "actions": [ { "type": "RVAnimatorPlay", "stateName": null } ] } ] } ] } ] }
        """, "content/Scenes/Room.json at objects[0].components[1].states[0].actions[0].stateName: names no animation state to play")]
    [InlineData("Animations/Door.json", """
        { "layers": [ { "name": "Base", "states": [ { "name": "Open", "length": 0.5,
          "events": [ { "time": 0.5, "method": "SendEvent", "argument": null } ] } ] } ] }
        """, "content/Animations/Door.json at layers[0].states[0].events[0].argument: a clip event that sends an event names it")]
    [InlineData("VTEngineConfig.json", """
        { "type": "VTEngineConfig", "m_CameraFar": -1000 }
        """, "content/VTEngineConfig.json at m_CameraFar: the camera's far plane lies in front of it, above 0")]
    public void A_null_name_or_a_far_plane_behind_the_camera_is_named_with_its_file_and_place(string file, string json, string problem)
    {
        GameModule.Register();
        using var content = new TempFolder();
        string path = Path.Combine(content.Path, file);
        // WriteAllText does not create folders, and two rows lie in a subfolder; for the one at
        // the root this changes nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        var report = new ContentReport();

        ContentCheck.Check(new ContentLibrary(content.Path), path, report);

        // Matches the start of any one problem, so further problems or a longer message do not
        // fail the row.
        Assert.Contains(report.Problems, p => p.ToString().StartsWith(problem, StringComparison.Ordinal));
    }
}
