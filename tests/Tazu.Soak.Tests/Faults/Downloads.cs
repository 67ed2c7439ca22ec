using Tazu.Framework;

namespace Tazu.Soak.Tests.Faults;

/// <summary>A player's folder of downloaded resources, watched from outside while a release arrives.</summary>
internal sealed class Downloads(Player player, Release release)
{
    private const string DraftSuffix = ".part";

    private string Folder => Path.Combine(player.DataDir, "Bundles");

    /// <summary>How many bytes of the release are there, in whole bundles and in drafts.</summary>
    public long Arrived => release.NewBundles.Keys.Sum(ArrivedOf);

    public UpdatePhase Phase
    {
        get
        {
            if (File.Exists(Path.Combine(Folder, "manifest.signed" + DraftSuffix)))
                return Arrived < release.Size ? UpdatePhase.Fetching : UpdatePhase.Fetched;
            if (Arrived == 0)
                return UpdatePhase.NotBegun;
            return FileUtils.ReadString(Path.Combine(Folder, "res_version.txt")) == $"{Release.Version}"
                ? UpdatePhase.Over
                : UpdatePhase.Swapped;
        }
    }

    public long ArrivedOf(string bundle) => Math.Max(LengthOf(bundle + DraftSuffix), LengthOf(bundle));

    /// <summary>Leaves the folder as an earlier update to the built version 2 would have.</summary>
    public void InstallVersion2() => FileUtils.CopyDir(Built.PathOf("cdn/2"), Folder);

    /// <summary>Waits until the update has fetched a share, from 0 to 1, of its bytes.</summary>
    public void WaitFor(double share)
    {
        player.App.WaitForLine("GotoDownload");
        player.App.WaitUntil(() => Arrived >= share * release.Size, $"fetch {share:P0} of the update");
    }

    /// <summary>Starts the app, which must complete the update, leave nothing of it behind and play it.</summary>
    public void Complete(string backend)
    {
        player.Start(backend);
        player.ExpectTheGame(Release.Version);
        Assert.Empty(player.LoggedErrors);
        Assert.Equal(UpdatePhase.Over, Phase);
        Assert.Equal(release.Size, Arrived);
        Assert.Empty(Directory.GetFiles(Folder, "*" + DraftSuffix, SearchOption.AllDirectories));
    }

    private long LengthOf(string name) =>
        new FileInfo(Path.Combine(Folder, name)) is { Exists: true } file ? file.Length : 0;
}
