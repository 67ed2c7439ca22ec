/*
 * Spoils an update in one way per case and checks that it ends in an error while the installed
 * version keeps running. The manifest cases rewrite the published folder, the server cases answer
 * through Device.Cdn.Intercept, and the full disk case plants a link in the download folder. These
 * go through AssertRefused, which installs version 2, spoils version 3, expects one error, and
 * then publishes version 3 sound and expects it to install. The address test stands apart: it
 * publishes nothing and only looks at the error of the check.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Tazu.Bundles.Tests;

public class BadInputTests
{
    [Theory]
    [InlineData("unsigned", "no signature")]
    [InlineData("signed with another key", "signature does not match")]
    [InlineData("changed after signing", "signature does not match")]
    public void A_manifest_without_a_good_signature_is_refused(string fault, string error) =>
        AssertRefused(error, (_, folder) =>
        {
            // SignedManifest.Read gives the text without its signature, so writing that text back
            // bare leaves the file unsigned. The last case edits the signed file in place, so the
            // signature still belongs to the text with version 3.
            string file = Path.Combine(folder, SignedManifest.FileName);
            using var otherKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            if (fault == "unsigned")
                File.WriteAllText(file, SignedManifest.Read(folder));
            else if (fault == "signed with another key")
                SignedManifest.Write(folder, SignedManifest.Read(folder), otherKey);
            else
                File.WriteAllText(file, File.ReadAllText(file).Replace("\"version\":3", "\"version\":4"));
        });

    /// <summary>
    /// These manifests are signed again after the change, so the signature holds and the contents
    /// must be what is refused. The patterns are regular expressions, and each match is replaced:
    /// ".$" drops the last character, a size of 120 becomes -120, and the hash pattern swaps three
    /// characters for "../", which keeps the length of the hash.
    /// </summary>
    [Theory]
    [InlineData("\"version\":3", "\"version\":1", "older than the installed version 2")]
    [InlineData("\"version\":3,", "", "malformed")]
    [InlineData(".$", "", "malformed")]
    [InlineData("^.*$", "null", "malformed")]
    [InlineData("\\[", "[null,", "malformed")]
    [InlineData("\"size\":", "\"size\":-", "size is out of range")]
    [InlineData("Text/version", "Fixed/same", "listed twice")]
    [InlineData("DllBundle", "Other", "no package 'DllBundle'")]
    [InlineData("DllBundle", "../outside", "package name '../outside'")]
    [InlineData("\"hash\":\"...", "\"hash\":\"../", "is not a SHA-256")]
    [InlineData("Text/", "../", "points outside")]
    public void A_signed_manifest_that_is_unsound_is_refused(string pattern, string replacement, string error) =>
        AssertRefused(error, (_, folder) =>
            SignedManifest.Write(folder, Regex.Replace(SignedManifest.Read(folder), pattern, replacement)));

    [Theory]
    [InlineData(SignedManifest.FileName, "404", "HTTP 404")]
    [InlineData(SignedManifest.FileName, "endless", "longer than")]
    [InlineData(SignedManifest.FileName, "silent", "stalled")]
    [InlineData(SignedManifest.FileName, "dripping", "stalled")]
    [InlineData(Device.CodePackage, "404", "HTTP 404")]
    [InlineData(Device.CodePackage, "500", "HTTP 500")]
    [InlineData(Device.CodePackage, "changed", "hash")]
    [InlineData(Device.CodePackage, "short", "is short")]
    [InlineData(Device.CodePackage, "endless", "longer than")]
    [InlineData(Device.CodePackage, "dropped", "Cannot download DllBundle/")]
    [InlineData(Device.CodePackage, "stalling", "stalled")]
    public void A_server_that_misbehaves_ends_in_an_error(string target, string fault, string error) =>
        AssertRefused(error, (device, _) =>
        {
            // Set only where a stall is expected, and removed by AssertRefused before the sound
            // download. The dripping server sends at most about 25 bytes in this half second, and
            // that has to count as a stall too.
            if (error == "stalled")
                device.App.Settings["Bundles:StallSeconds"] = "0.5";
            // The path decides which file is spoiled: the manifest by its name, the code bundle by
            // its package folder. The others are served properly, so the error can only come from
            // the target.
            device.Cdn.Intercept = (context, file) => file.Contains(target)
                ? MisbehaveAsync(context, File.ReadAllBytes(file), fault)
                : TestCdn.SendFileAsync(context, file);
        });

    [Fact]
    public void A_full_disk_ends_in_an_error()
    {
        // Writes to this device fail as they do on a full disk.
        const string FullDisk = "/dev/full";
        AssertRefused("No space left on device", (device, folder) =>
        {
            string bundle = Path.GetFileName(Directory.GetFiles(Path.Combine(folder, Device.CodePackage)).Single());
            // The download writes its draft under the bundle's name with ".part" added, so this
            // link sends those writes to the full device. The link must be deleted by mend
            // afterwards, or the sound download would run into it again.
            File.CreateSymbolicLink(Path.Combine(device.Downloaded, Device.CodePackage, bundle + ".part"), FullDisk);
        },
        mend: device => File.Delete(device.DownloadedBundles.Single(file => new FileInfo(file).LinkTarget != null)));
    }

    /// <summary>
    /// On Unix .NET parses "/etc" as an absolute file address, so checking only that the address is
    /// absolute would let it through.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("/etc")]
    [InlineData("file:///etc")]
    public void An_address_that_is_not_of_a_web_server_is_an_error(string? url)
    {
        using var device = new Device();
        BundleManager.ServerUrl = url;

        BundleUpdate update = device.App.Await(BundleManager.CheckForUpdateAsync(Device.Packages));

        Assert.Contains("not an http or https address", Assert.Single(update.Errors));
    }

    /// <summary>With version 2 installed, spoils the update to version 3, and then lets it through.</summary>
    private static void AssertRefused(string error, Action<Device, string> spoil, Action<Device>? mend = null)
    {
        using var device = new Device();
        device.Publish(2);
        device.Launch(2);
        device.App.Restart();
        // Publish runs before spoil is entered, so the folder it returns is already complete and
        // signed when the fault is put in.
        spoil(device, device.Publish(3));

        BundleUpdate update = device.Check(3);
        // Subscribed after the check, so the list holds only how the download ends.
        List<string> ends = [];
        update.Finished += () => ends.Add("finished");
        update.FailedOrCancelled += () => ends.Add("failed");
        // The check may already have recorded an error, as for a bad manifest. Clearing it lets
        // Assert.Single below count only what the download itself reports.
        update.ClearErrors();
        Assert.False(device.Download(update));
        Assert.Equal(["failed"], ends);
        Assert.Contains(error, Assert.Single(update.Errors));

        device.App.Settings.Remove("Bundles:StallSeconds");
        // Started without a version to install, the device must still run version 2.
        Assert.Equal(2, device.Launch());

        // Published again, sound, for the device that has yet to install it.
        mend?.Invoke(device);
        device.Cdn.Intercept = null;
        device.Publish(3, replace: true);
        Assert.Equal(3, device.Launch(3));
        // One bundle for each of the two packages. A draft left by the failed attempt, or a bundle
        // of version 2, would make it more.
        Assert.Equal(2, device.DownloadedBundles.Length);
        Assert.Empty(device.App.Log.Errors);
    }

    /// <summary>
    /// Plays one fault, given as a word or as an HTTP status code. Faults that wait or repeat run
    /// until the client drops the request, which cancels the token.
    /// </summary>
    private static async Task MisbehaveAsync(HttpContext context, byte[] bytes, string fault)
    {
        Stream body = context.Response.Body;
        CancellationToken gone = context.RequestAborted;
        switch (fault)
        {
            case "changed":
                // Flips one bit and keeps the length, so only the hash can tell.
                bytes[^1] ^= 1;
                await body.WriteAsync(bytes, gone);
                break;
            case "endless":
                while (!gone.IsCancellationRequested)
                    await body.WriteAsync(new byte[64 << 10], gone);
                break;
            case "dripping":
                // WhenAll paces the loop: one byte, then no other for 20 ms.
                while (!gone.IsCancellationRequested)
                    await Task.WhenAll(body.WriteAsync(bytes, 0, 1, gone), Task.Delay(20, gone));
                break;
            // Half of the file goes out in each case. Then "short" returns, which ends the
            // response normally, as no length was announced; "dropped" breaks the connection;
            // "stalling" keeps it open and sends nothing more.
            case "short" or "dropped" or "stalling":
                await body.WriteAsync(bytes.AsMemory(0, bytes.Length / 2), gone);
                if (fault == "dropped")
                    context.Abort();
                if (fault == "stalling")
                    await Task.Delay(Timeout.Infinite, gone);
                break;
            case "silent":
                // Nothing has been written, so the client does not even get the headers.
                await Task.Delay(Timeout.Infinite, gone);
                break;
            default:
                context.Response.StatusCode = int.Parse(fault);
                break;
        }
    }
}
