/*
 * Runs FileUtils against real files in a temporary folder and compares the resulting trees,
 * contents and log lines. Each test gets its own folder and log capture, both released by Dispose.
 * Write creates files whose content is their own relative name, which shows later where a copy
 * came from. Tree lists what is left below a folder in a fixed order.
 */
namespace Tazu.Framework.Tests.Utilities;

public sealed class FileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Texts_are_written_without_a_byte_order_mark_and_read_with_or_without()
    {
        // Neither a nor b exists yet, so the write below also has to create the parent
        // directories.
        string file = _folder["a/b/c.txt"];
        Assert.Null(FileUtils.ReadString(file));

        // The longer text goes first, so that a write which failed to shorten the file would leave
        // a tail behind.
        FileUtils.WriteString(file, "a longer text");
        FileUtils.WriteString(file, "中");

        Assert.Equal("中"u8.ToArray(), FileUtils.ReadBytes(file));
        Assert.Equal(["b/c.txt"], Tree("a"));
        Assert.Equal("中", FileUtils.ReadString(_folder.Write("marked", "\uFEFF中")));
    }

    [Fact]
    public void A_write_never_touches_the_old_content()
    {
        string file = _folder.Write("save", "old");
        // The reader is opened before the write and read after it. It can only yield the old text
        // if the new content arrives as another file under the same name, not by overwriting in
        // place.
        using var reader = new StreamReader(file);

        Assert.Throws<ArgumentNullException>(() => FileUtils.WriteBytes(file, null!));
        FileUtils.WriteString(file, "new");

        Assert.Equal(("old", "new"), (reader.ReadToEnd(), File.ReadAllText(file)));
    }

    /// <summary>
    /// The rows ask for a match without regard to case, for a trailing separator on the parent to
    /// be optional, and for a directory not to be its own child. The last row resolves to /data/b,
    /// so the dots must be worked out before comparing.
    /// </summary>
    [Theory]
    [InlineData("/data/a/b", "/DATA/a/", true)]
    [InlineData("/data", "/", true)]
    [InlineData("/data/ab", "/data/a", false)]
    [InlineData("/data/a/", "/data/a", false)]
    [InlineData("/data/a/../b", "/data/a", false)]
    public void A_child_path_goes_on_behind_a_separator(string child, string parent, bool expected) =>
        Assert.Equal(expected, FileUtils.IsSubdirectoryOf(child, parent));

    [Fact]
    public void Listing_and_copying_skip_editor_files()
    {
        // The names ending in .meta and the .idea folder are to be skipped, while c.META stays
        // because the ending is matched by case. The two files in copy show that copying
        // overwrites a.txt and leaves unrelated files alone.
        Write("src/a.txt", "src/a.txt.meta", "src/.idea/b.txt", "src/sub/c.META", "copy/a.txt", "copy/kept");
        List<string> files = [], directories = [];

        FileUtils.Recursive(_folder["src"], files, directories);
        // An empty path must log an error and leave both lists as the first call filled them.
        FileUtils.Recursive("", files, directories);
        FileUtils.CopyDir(_folder["src"], _folder["copy"]);

        Assert.Equal([_folder["src/a.txt"], _folder["src/sub/c.META"]], files);
        Assert.Equal([_folder["src/sub"]], directories);
        Assert.Equal(["Recursive 传入的参数错误!"], _log.Errors);
        Assert.Equal(["a.txt", "kept", "sub/c.META"], Tree("copy"));
        Assert.Equal("src/a.txt", File.ReadAllText(_folder["copy/a.txt"]));
        // This search does not skip editor folders: the two hits are src/a.txt and
        // src/.idea/b.txt. The extension works with or without its dot.
        Assert.Equal(2, FileUtils.GetAllChildFiles(_folder["src"], "txt").Length);
        Assert.Single(FileUtils.GetAllChildFiles(_folder["src"], ".txt", SearchOption.TopDirectoryOnly));
    }

    [Fact]
    public void A_copy_within_its_source_is_not_copied_again()
    {
        Write("src/sub/a");

        // The target lies inside the source, so a copy that listed files while creating them could
        // find its own output and descend again.
        FileUtils.CopyDir(_folder["src"], _folder["src/sub/copy"]);

        Assert.Equal(["sub/a", "sub/copy/sub/a"], Tree("src"));
    }

    [Fact]
    public void A_file_is_copied_over_another_only_if_asked()
    {
        Write("a", "b");

        FileUtils.CopyFile(_folder["a"], _folder["new/c"], isOverwrite: false);
        Assert.Throws<IOException>(() => FileUtils.CopyFile(_folder["b"], _folder["new/c"], isOverwrite: false));
        FileUtils.CopyFile(_folder["b"], _folder["new/c"], isOverwrite: true);

        Assert.Equal("b", File.ReadAllText(_folder["new/c"]));
    }

    [Fact]
    public void Emptying_keeps_the_directory_and_whatever_it_links_to()
    {
        Write("cleared/a", "cleared/sub/b", "remade/a", "kept/a");
        // The link points at a folder outside the cleared one. Clearing must delete the link
        // itself and not follow it, or kept/a would be lost.
        Directory.CreateSymbolicLink(_folder["cleared/link"], _folder["kept"]);

        FileUtils.ClearDir(_folder["cleared"]);
        FileUtils.ClearDir(_folder["missing"]);
        FileUtils.Mkdir(_folder["remade"], isOverride: true);
        FileUtils.Mkdir(_folder["kept"]);

        Assert.Empty(Directory.GetFileSystemEntries(_folder["cleared"]));
        Assert.Empty(Directory.GetFileSystemEntries(_folder["remade"]));
        Assert.Equal(["a"], Tree("kept"));
    }

    [Fact]
    public void Pruning_removes_files_that_the_source_lacks_and_everything_without_a_source()
    {
        // The names a and A differ only by case, so this needs a file system that tells them
        // apart. Only A goes in the first pass, and sub/b stays although the source has no sub.
        Write("src/a", "check/a", "check/A", "check/sub/b");

        FileUtils.RidOfUnNecessaryFile(_folder["src"], _folder["check"]);
        Assert.Equal(["a", "sub/b"], Tree("check"));
        Assert.Equal([$"删除多余文件：{_folder["check/A"]}", "清除完成！"], _log.Infos.Skip(1));

        FileUtils.RidOfUnNecessaryFile(_folder["missing"], _folder["check"]);
        Assert.Empty(Directory.GetFileSystemEntries(_folder["check"]));
    }

    [Fact]
    public void Checksums_match_those_of_a_list_with_either_line_end()
    {
        const string OfAbc = "900150983cd24fb0d6963f7d28e17f72";
        // Just two lines count. The blank line, the one without a colon, x:y:z with three pieces
        // and empty: with one are passed over, while b::1 gives b the value 1 because the empty
        // piece is ignored.
        string list = _folder.Write("list", $"a:{OfAbc}\r\n\r\nbad line\nx:y:z\nempty:\r\nb::1\n");

        Assert.Equal(OfAbc, FileUtils.GetMD5Hash(_folder.Write("a", "abc")));
        Assert.Equal(OfAbc, FileUtils.GetMD5Hash("abc"u8.ToArray()));
        Assert.Equal(new Dictionary<string, string> { ["a"] = OfAbc, ["b"] = "1" }, FileUtils.ReadMD5Info(list));
        Assert.Null(FileUtils.GetMD5Hash(_folder["missing"]));
        Assert.Empty(FileUtils.ReadMD5Info(_folder["missing"]));
        // A name listed twice is an error, not a case of the last one winning.
        Assert.Throws<ArgumentException>(() => FileUtils.ReadMD5FromText("a:1\na:2"));
    }

    private void Write(params string[] files) => Array.ForEach(files, file => _folder.Write(file, file));

    /// <summary>
    /// Directory.GetFiles promises no order, so the names are sorted. Ordinal order puts capitals
    /// before small letters whatever the culture.
    /// </summary>
    private IEnumerable<string> Tree(string root) => Directory.GetFiles(_folder[root], "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(_folder[root], file))
        .Order(StringComparer.Ordinal);
}
