/*
 * Feeds randomly changed manifests and bundles to the loader and requires that each either loads
 * or is refused without an exception. Every round writes one mutant into the packaged folder,
 * restarts the app, initialises it and tries to load the asset. The fixed seed makes a failing
 * round repeatable.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tazu.Bundles.Tests;

/// <summary>The mutants are signed, or none would get as far as the code that reads them.</summary>
public class MutationTests
{
    private const int Rounds = 400;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mutated_manifest_or_bundle_loads_or_is_refused_but_never_throws(bool mutateBundle)
    {
        using var app = new TestApp();
        new TestBundles(app, LoadMode.Local).Write("a.txt", new string('a', 200)).PackIntoApp();
        string folder = Application.PackagedPath;
        string manifest = SignedManifest.Read(folder);
        string file = Directory.GetFiles(Path.Combine(folder, BundleManager.DefaultPackage)).Single();
        byte[] original = mutateBundle ? File.ReadAllBytes(file) : Encoding.UTF8.GetBytes(manifest);
        var mutator = new Mutator(seed: 1);
        int refused = 0;

        for (int round = 0; round < Rounds; round++)
        {
            byte[] mutant = mutator.Bytes(original);
            string json = Encoding.UTF8.GetString(mutant);
            if (mutateBundle)
            {
                // Bundles are named by their hash, so the mutant is stored under its new hash and
                // the manifest is changed to match. Otherwise the hash check would stop it before
                // its content was read.
                string name = Path.GetFileNameWithoutExtension(file);
                string hash = Convert.ToHexStringLower(SHA256.HashData(mutant));
                File.WriteAllBytes(file.Replace(name, hash), mutant);
                json = manifest.Replace(name, hash);
            }

            app.Restart(() => SignedManifest.Write(folder, json));
            app.Await(BundleManager.InitializeAsync());
            refused += BundleManager.Load("a.txt") is null ? 1 : 0;
        }

        // At least 100 of the 400 mutants must be refused, which shows that the mutations do reach
        // something that matters.
        Assert.InRange(refused, Rounds / 4, Rounds);
    }
}
