/*
 * Tests packing, both by calling the packer directly and by running the command-line tool as a
 * separate process. The tests write content folders and a key into a temporary folder, pack them,
 * then inspect the output folder or load it in an app. RunPack gives the exit code and error text
 * on which the command tests rely.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;

namespace Tazu.Bundles.Tests;

public class PackTests
{
    [Fact]
    public void The_same_content_gives_the_same_compressed_bundles_named_by_their_hash()
    {
        using var folder = new TempFolder();
        // Each file is 100,000 equal characters, so the limit of 2,000 bytes per bundle below can
        // be met only by compression.
        string text = new('x', 100_000);
        foreach (string path in new[] { "A/1.txt", "A/2.txt", "A/B/3.txt" })
            folder.Write($"one/Main/{path}", text);
        // The second copy is written in reverse order, with older timestamps and an extra hidden
        // file, none of which may show in the manifest.
        foreach (string path in new[] { "A/B/3.txt", "A/2.txt", "A/1.txt", "A/.hidden" })
            File.SetLastWriteTimeUtc(folder.Write($"two/Main/{path}", text), DateTime.UtcNow.AddDays(-9));
        // A leftover bundle that the new version does not name. The count of two below holds only
        // if packing removes it.
        folder.Write($"second/Main/{new string('0', 64)}.bundle", "of an earlier version");

        Packer.Pack([folder["one"]], 7, TestBundles.Key, folder["first"]);
        Packer.Pack([folder["two"]], 7, TestBundles.Key, folder["second"]);

        Assert.Equal(SignedManifest.Read(folder["first"]), SignedManifest.Read(folder["second"]));
        Assert.Equal("7", File.ReadAllText(folder["second/res_version.txt"]));
        string[] bundles = Directory.GetFiles(folder["second/Main"]);
        Assert.Equal(2, bundles.Length);
        Assert.All(bundles, file =>
        {
            byte[] bytes = File.ReadAllBytes(file);
            Assert.Equal($"{Convert.ToHexStringLower(SHA256.HashData(bytes))}.bundle", Path.GetFileName(file));
            Assert.InRange(bytes.Length, 1, 2000);
        });
    }

    [Fact]
    public void The_command_packs_several_folders_into_a_version_that_the_app_loads()
    {
        using var app = new TestApp();
        app.Settings["Bundles:PublicKey"] = TestBundles.Key.ExportSubjectPublicKeyInfoPem();
        app.Folder.Write("one/MainBundle/a.txt", "a");
        app.Folder.Write("two/MainBundle/b.txt", "b");
        // This key is in the EC private key form, while the other command tests use PKCS#8, so the
        // tool has to read both.
        app.Folder.Write("key.pem", TestBundles.Key.ExportECPrivateKeyPem());
        var settings = new { Bundles = new { PublicKey = app.Settings["Bundles:PublicKey"] } };
        app.Folder.Write("settings.json", JsonSerializer.Serialize(settings));

        // The settings of the app that is to take the version, which holds the public key as PEM.
        Assert.Equal((0, ""), RunPack(app.Folder, "one two --res-version 1 --settings settings.json"));

        // The tool's output folder, packaged, is where this app looks for its packaged content, so
        // no copying is needed.
        Assert.True(app.Await(BundleManager.InitializeAsync()));
        Assert.Equal("a", ((TextAsset)BundleManager.Load("a.txt")!).Text);
        Assert.Equal("b", ((TextAsset)BundleManager.Load("b.txt")!).Text);
    }

    /// <summary>
    /// Each row has one fault. Naming the folder one twice makes Main/a.txt appear twice, and a.txt
    /// outside any package folder leaves nothing to pack.
    /// </summary>
    [Theory]
    [InlineData("Main/a.txt", "one --res-version 0", "private", "version must be 1 or more")]
    [InlineData("Main/a.txt", "one one --res-version 1", "private", "Two content folders hold Main/a.txt")]
    [InlineData("a.txt", "one --res-version 1", "private", "nothing to pack")]
    [InlineData("My Package/a.txt", "one --res-version 1", "private", "package name")]
    [InlineData("Main/a.txt", "one --res-version 1", "public", "no unencrypted private")]
    [InlineData("Main/a.txt", "one --res-version 1", "another curve", "P-256")]
    [InlineData("Main/a.txt", "one --res-version 1 --settings other.json", "private", "that app would refuse")]
    public void The_command_says_in_one_line_why_it_cannot_pack(string file, string line, string key, string error)
    {
        using var folder = new TempFolder();
        using var other = ECDsa.Create(ECCurve.NamedCurves.nistP384);
        // A valid key of the right curve but from another pair, so the settings row fails only
        // because that app could not verify the signature.
        using var otherApp = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        folder.Write($"one/{file}", "a");
        folder.Write("other.json", JsonSerializer.Serialize(
            new { Bundles = new { PublicKey = Convert.ToBase64String(otherApp.ExportSubjectPublicKeyInfo()) } }));
        folder.Write("key.pem", key switch
        {
            "private" => TestBundles.Key.ExportPkcs8PrivateKeyPem(),
            "public" => TestBundles.Key.ExportSubjectPublicKeyInfoPem(),
            _ => other.ExportPkcs8PrivateKeyPem(),
        });

        (int code, string errors) = RunPack(folder, line);

        Assert.Equal(1, code);
        Assert.Contains(error, Assert.Single(errors.Trim().Split('\n')));
        // A refusal must leave no manifest behind, or the folder would look like a published
        // version.
        Assert.False(File.Exists(folder[$"packaged/{SignedManifest.FileName}"]));
    }

    /// <summary>
    /// Either the version file or the manifest marks a folder as published. An index.html does not,
    /// so that row packs without being asked to replace, and the file survives.
    /// </summary>
    [Theory]
    [InlineData(null, "", 0)]
    [InlineData("index.html", "", 0)]
    [InlineData("res_version.txt", "", 1)]
    [InlineData(SignedManifest.FileName, "", 1)]
    [InlineData("res_version.txt", " --replace", 0)]
    public void A_folder_that_holds_a_version_is_packed_over_only_when_asked(string? present, string options, int code)
    {
        using var folder = new TempFolder();
        folder.Write("one/Main/a.txt", "a");
        folder.Write("key.pem", TestBundles.Key.ExportPkcs8PrivateKeyPem());
        string earlierBundle = $"packaged/Main/{new string('0', 64)}.bundle";
        // With null the output folder does not exist yet, which covers the first pack into a new
        // place.
        if (present is not null)
        {
            folder.Write($"packaged/{present}", "6");
            folder.Write(earlierBundle, "of version 6");
        }

        (int exitCode, string errors) = RunPack(folder, $"one --res-version 2{options}");

        Assert.Equal(code, exitCode);
        if (code == 0)
        {
            Assert.Equal("", errors);
            Assert.Equal("2", File.ReadAllText(folder["packaged/res_version.txt"]));
            // One bundle is left, the new one, so the earlier bundle was cleared away.
            Assert.Single(Directory.GetFiles(folder["packaged/Main"]));
            Assert.Equal(present == "index.html", File.Exists(folder["packaged/index.html"]));
        }
        else
        {
            Assert.Equal(
                $"Cannot pack: {folder["packaged"]} holds a published version already, and a device that has " +
                "installed it would never fetch it again. Pack a new version into a folder of its own, or pass " +
                "--replace to overwrite this one for the devices that have yet to install it.",
                errors.TrimEnd('\n'));
            Assert.Equal("6", File.ReadAllText(folder[$"packaged/{present}"]));
            Assert.Equal("of version 6", File.ReadAllText(folder[earlierBundle]));
            // The two files are the marker and the earlier bundle, so the refused run has added,
            // changed and removed nothing.
            Assert.Equal(2, Directory.GetFiles(folder["packaged"], "*", SearchOption.AllDirectories).Length);
        }
    }

    /// <summary>
    /// Runs the built tool from the test's output directory, with the temporary folder as working
    /// directory so that relative names resolve there. The line is split at single spaces, so no
    /// argument can contain one and options must bring their own leading space.
    /// </summary>
    private static (int Code, string Errors) RunPack(TempFolder folder, string line)
    {
        string tool = Path.Combine(AppContext.BaseDirectory, "Tazu.Tools.dll");
        string[] arguments = [tool, .. $"pack {line} --key key.pem --output packaged".Split(' ')];
        using Process process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            WorkingDirectory = folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Reads the errors to their end before waiting, as a child blocked on a full error pipe
        // would never exit.
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }
}
