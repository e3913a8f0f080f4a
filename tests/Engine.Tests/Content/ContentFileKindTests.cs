/*
 * Puts a named pipe or a 1 GiB file where content is expected and checks that the load refuses it
 * promptly. Files pairs seven asset types with both kinds, giving fourteen cases; the test makes
 * the file, loads it on another thread under a time limit and expects null with one error. The
 * pipes need the Unix mkfifo command.
 */
using System.Diagnostics;
using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Content;

/// <summary>
/// A content file that is a pipe, or a huge sparse file, in place of a real one: every kind of content is
/// read by its kind and size, so the load neither waits for ever nor reads a gigabyte, and the error names
/// the file.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
[Collection(SharedEngineState.Name)]
public sealed class ContentFileKindTests : IDisposable
{
    private readonly TempContent m_content = new();

    public void Dispose() => m_content.Dispose();

    public static TheoryData<string, string, string> Files()
    {
        var cases = new TheoryData<string, string, string>();
        foreach ((string type, string file) in new[]
        {
            (nameof(SceneDefinition), "Scenes/Room.json"), (nameof(ObjectTemplate), "Templates/Door.json"),
            (nameof(ConfigAsset), "Configs/Engine.json"), (nameof(SpriteAtlas), "Atlas/Items.json"),
            (nameof(TextResource), "Configs/LevelCfg.bytes"), (nameof(Sprite), "Sprites/Key.png"), (nameof(AudioClip), "Audio/Click.wav"),
        })
        {
            // The type travels as its name and is looked up again in the test.
            cases.Add(type, file, "pipe");
            cases.Add(type, file, "sparse");
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public async Task A_pipe_or_a_huge_file_as_content_is_refused_by_name_without_waiting_or_reading_it(string type, string file, string kind)
    {
        string path = Path.Combine(m_content.Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "pipe")
        {
            using Process mkfifo = Process.Start("mkfifo", path);
            // The pipe must exist before the load. Nothing writes to it, so a plain blocking open
            // for reading would wait without end.
            mkfifo.WaitForExit();
        }
        else
        {
            using var sparse = new FileStream(path, FileMode.CreateNew);
            // 1L << 30 is 1,073,741,824 bytes; only the length is set and no data is written.
            sparse.SetLength(1L << 30);
        }

        // Single throws unless exactly one type in the engine assembly has this name.
        Type assetType = typeof(ContentLibrary).Assembly.GetTypes().Single(t => t.Name == type);
        string resourcePath = file[..file.LastIndexOf('.')];
        using LogCapture log = Log.Capture();
        object? asset = null;
        try
        {
            // The load runs on a pool thread so that a blocked read cannot hang the test.
            // WaitAsync only gives up waiting after 20 seconds; it does not cancel the load.
            asset = await Task.Run(() => m_content.Library().Load(assetType, resourcePath)).WaitAsync(TimeSpan.FromSeconds(20));
        }
        catch (TimeoutException)
        {
            Assert.Fail($"loading a {kind} as {file} did not end");
        }

        Assert.Null(asset);
        string error = Assert.Single(log.Errors);
        Assert.Contains($"content/{file}", error, StringComparison.Ordinal);
        // The expected text stops before the reason, so both kinds can match.
        Assert.Contains("the file cannot be read: it ", error, StringComparison.Ordinal);
    }
}
