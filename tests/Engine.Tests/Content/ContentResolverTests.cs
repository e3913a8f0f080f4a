/*
 * Sets up a content folder and a second folder outside it, then tries to reach the second through
 * path text and through symbolic links. The outside folder holds a shader and a material that
 * would load if a path got through, so a refusal cannot be mistaken for a missing file. Most tests
 * ask the resolver directly; some repeat the attempt through the library or the content check,
 * which must agree with it.
 */
using Engine.Content;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Content;

/// <summary>Every file the game opens from content goes through the resolver; these are the ways out it must refuse.</summary>
public sealed class ContentResolverTests : IDisposable
{
    private readonly TempContent m_content = new();
    /// <summary>
    /// The random part keeps the folder apart from those of other tests and runs.
    /// </summary>
    private readonly string m_outside = Path.Combine(Path.GetTempPath(), "engine-outside-" + Guid.NewGuid().ToString("N"));

    public ContentResolverTests()
    {
        Directory.CreateDirectory(m_outside);
        File.WriteAllText(Path.Combine(m_outside, "secret.fs"), "void main() {}");
        File.WriteAllText(Path.Combine(m_outside, "secret.json"), """{ "shader": "Outside" }""");
        m_content.Write("Shaders/Effects/Vignette.fs", "void main() {}");
        m_content.Write("Materials/Grey.json", """{ "shader": "VantleUI/Default" }""");
    }

    public void Dispose()
    {
        Directory.Delete(m_outside, recursive: true);
        m_content.Dispose();
    }

    /// <summary>
    /// Builds a new resolver at each use, so no lookup can lean on the result of an earlier one.
    /// </summary>
    private ContentResolver Resolver => new(m_content.Root);

    /// <summary>
    /// Paths with "..", "." or an empty segment are refused even though they would lead to the
    /// Vignette file that exists. The first row shows that the plain path to it is taken.
    /// </summary>
    [Theory]
    [InlineData("Shaders/Effects/Vignette", true)]
    [InlineData("Shaders/../Shaders/Effects/Vignette", false)]
    [InlineData("Shaders/./Effects/Vignette", false)]
    [InlineData("Shaders//Effects/Vignette", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("Shaders\\Effects\\Vignette", false)]
    [InlineData("C:/Windows/win", false)]
    [InlineData("Shaders/Effects/Vignette\0", false)]
    [InlineData("", false)]
    [InlineData("Shaders/Missing", false)]
    public void A_path_is_taken_only_as_a_resource_path_to_a_file_that_is_there(string resourcePath, bool found)
    {
        Assert.Equal(found, Resolver.TryResolve(resourcePath, ".fs", out string file));
        // On failure the out value must be empty, not a half-built path.
        Assert.Equal(found, file.Length > 0);
    }

    [Fact]
    public void A_font_or_shader_named_by_content_cannot_climb_out_of_its_folder_by_its_text()
    {
        // The shader cache asks for "Shaders/" + the material's name, the font cache for the font's path.
        Assert.False(Resolver.TryResolve("Shaders/" + "../../" + Path.GetFileName(m_outside) + "/secret", ".fs", out _));
        // Without its leading slash the absolute path looks like a relative one and must find
        // nothing under the root.
        Assert.False(Resolver.TryResolve(Path.Combine(m_outside, "secret").TrimStart('/'), ".fs", out _));
    }

    [Fact]
    public void A_symbolic_link_inside_content_that_leads_out_of_it_is_refused_for_a_file_and_for_a_folder()
    {
        File.CreateSymbolicLink(Path.Combine(m_content.Root, "Shaders", "Linked.fs"), Path.Combine(m_outside, "secret.fs"));
        Directory.CreateSymbolicLink(Path.Combine(m_content.Root, "Shaders", "Away"), m_outside);
        // The folder behind this link holds secret.json, so following it would let the material
        // load below succeed.
        Directory.CreateSymbolicLink(Path.Combine(m_content.Root, "Materials", "Away"), m_outside);

        Assert.False(Resolver.TryResolve("Shaders/Linked", ".fs", out _));
        Assert.False(Resolver.TryResolve("Shaders/Away/secret", ".fs", out _));
        Assert.Null(m_content.Library().Load<Material>("Materials/Away/secret"));
        Assert.False(m_content.Library().Exists("Materials/Away/secret", typeof(Material)));
    }

    [Fact]
    public void A_link_that_stays_inside_content_is_followed_to_where_the_file_really_is()
    {
        Directory.CreateSymbolicLink(Path.Combine(m_content.Root, "Shaders", "Alias"), Path.Combine(m_content.Root, "Shaders", "Effects"));

        Assert.True(Resolver.TryResolve("Shaders/Alias/Vignette", ".fs", out string file));
        // The result names the Effects folder, not Alias: the resolver returns the real place of
        // the file, built on its own Root.
        Assert.Equal(Path.Combine(Resolver.Root, "Shaders", "Effects", "Vignette.fs"), file);
    }

    [Fact]
    public void A_loop_of_links_is_refused_and_a_content_folder_reached_through_a_link_still_works()
    {
        // The link points at itself, so following it never reaches a file; the lookup must return
        // false and not hang or throw.
        File.CreateSymbolicLink(Path.Combine(m_content.Root, "Shaders", "Loop.fs"), Path.Combine(m_content.Root, "Shaders", "Loop.fs"));
        // Lies beside the outside folder, not in it, so Dispose does not remove it and the finally
        // block must.
        string linkedRoot = m_outside + "-root";
        Directory.CreateSymbolicLink(linkedRoot, m_content.Root);
        try
        {
            Assert.False(Resolver.TryResolve("Shaders/Loop", ".fs", out _));
            Assert.True(new ContentResolver(linkedRoot).TryResolve("Shaders/Effects/Vignette", ".fs", out _));
            Assert.NotNull(new ContentLibrary(linkedRoot).Load<Material>("Materials/Grey"));
        }
        finally
        {
            // Deleting without recursion removes the link and leaves the content folder it points
            // to.
            Directory.Delete(linkedRoot);
        }
    }

    [Fact]
    public void The_content_check_names_a_file_linked_in_from_outside_and_does_not_read_it()
    {
        Directory.CreateSymbolicLink(Path.Combine(m_content.Root, "Materials", "Away"), m_outside);

        // Runs over the whole library, so the linked folder is found without any content naming
        // it.
        ContentReport report = ContentCheck.Run(m_content.Library());

        Assert.Contains(report.Problems, p => p.ToString().Contains("a link that leads out of content/", StringComparison.Ordinal));
    }
}
