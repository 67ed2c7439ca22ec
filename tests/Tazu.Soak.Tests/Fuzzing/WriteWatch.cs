using System.Collections.Concurrent;

namespace Tazu.Soak.Tests.Fuzzing;

/// <summary>
/// Notices writes outside the data folder: any in the app's own folders, in the working directory and around the data
/// folder, and further up, where other programs write too, those under the name that the mutator's paths end in.
/// </summary>
internal sealed class WriteWatch : IDisposable
{
    private const string MarkName = $"{Mutator.Escape}.mark";

    private readonly ConcurrentDictionary<string, bool> _written = new();
    private readonly List<FileSystemWatcher> _watchers = [];
    private readonly string _workingDirectory = Environment.CurrentDirectory;
    private readonly TestApp _app;

    public WriteWatch(TestApp app)
    {
        _app = app;
        Environment.CurrentDirectory = app.Folder.Path;
        Watch(app.Folder.Path, "*", isDeep: false);
        foreach (string folder in Directory.GetDirectories(app.Folder.Path).Except([Application.DataPath]))
            Watch(folder, "*", isDeep: true);
        Watch(Built.PathOf("app"), "*", isDeep: true);
        for (DirectoryInfo? above = Directory.GetParent(app.Folder.Path); above is not null; above = above.Parent)
            Watch(above.FullName, $"*{Mutator.Escape}*", isDeep: false);
    }

    /// <summary>The paths that were written to so far.</summary>
    public string[] Written()
    {
        // Notices come late. Writes of our own show that those before them are in, and that the watch works.
        foreach (string mark in new[] { _app.Folder[MarkName], _app.Folder.Path + MarkName })
        {
            File.WriteAllText(mark, "");
            File.Delete(mark);
            Assert.True(SpinWait.SpinUntil(() => _written.ContainsKey(mark), TimeSpan.FromSeconds(60)));
        }

        return [.. _written.Keys.Where(path => !path.EndsWith(MarkName, StringComparison.Ordinal))];
    }

    public void Dispose()
    {
        _watchers.ForEach(watcher => watcher.Dispose());
        Environment.CurrentDirectory = _workingDirectory;
    }

    private void Watch(string folder, string pattern, bool isDeep)
    {
        var watcher = new FileSystemWatcher(folder, pattern) { IncludeSubdirectories = isDeep };
        watcher.Created += Note;
        watcher.Changed += Note;
        watcher.Deleted += Note;
        watcher.Renamed += Note;
        watcher.Error += (_, error) => _written[$"{folder}: {error.GetException().Message}"] = true;
        watcher.EnableRaisingEvents = true;
        _watchers.Add(watcher);
    }

    private void Note(object sender, FileSystemEventArgs change) => _written[change.FullPath] = true;
}
