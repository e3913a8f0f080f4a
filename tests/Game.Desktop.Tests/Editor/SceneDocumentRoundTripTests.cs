/*
 * Opens shipped scenes and templates as SceneDocuments and writes them back unchanged, expecting
 * the same text, so that saving one edit does not reformat the rest of a file.
 */
using Engine.Content;
using Game.Tests.Support;

namespace Game.Desktop.Tests.Editor;

public sealed class SceneDocumentRoundTripTests
{
    public static TheoryData<string> ShippedTrees()
    {
        var files = new TheoryData<string>();
        foreach (string file in Directory.EnumerateFiles(GameProcess.ContentFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Config tables are JSON too; files the scene layout does not apply to are left out.
            if (SceneLayout.Applies(System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement))
            {
                files.Add(Path.GetRelativePath(GameProcess.ContentFolder, file));
            }
        }

        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedTrees))]
    public void A_shipped_scene_or_template_opened_and_saved_unchanged_keeps_its_bytes(string file)
    {
        string text = File.ReadAllText(Path.Combine(GameProcess.ContentFolder, file));
        SceneDocument document = SceneDocument.Parse(text, file, new ContentReport())!;
        Assert.Equal(text, document.Write());
    }
}
