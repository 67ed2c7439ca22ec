using System.Globalization;
using Tazu.Engine;

namespace Tazu.Launcher;

/// <summary>A version of the app, ordered by its three numbers.</summary>
public class PlayerVersion
{
    /// <summary>The first number.</summary>
    public int major;

    /// <summary>The second number.</summary>
    public int minor;

    /// <summary>The third number.</summary>
    public int patch;

    /// <summary>Creates the version 0.0.0.</summary>
    public PlayerVersion()
    {
    }

    /// <summary>Creates a version from its numbers.</summary>
    public PlayerVersion(int major, int minor, int patch) => (this.major, this.minor, this.patch) = (major, minor, patch);

    /// <summary>Reads "X.Y.Z". What is missing or is no number counts as 0, with an error entry.</summary>
    public PlayerVersion(string? versionStr)
    {
        if (string.IsNullOrEmpty(versionStr))
        {
            Log.Error("Version string cannot be null or empty.");
            return;
        }

        string[] pieces = versionStr.Split('.');
        if (pieces.Length != 3)
            Log.Error("Version string must be in the format 'X.Y.Z'.");
        (major, minor, patch) = (Read(0), Read(1), Read(2));

        int Read(int index)
        {
            int number = 0;
            if (index < pieces.Length && !int.TryParse(pieces[index], CultureInfo.InvariantCulture, out number))
                Log.Error($"Error version string {versionStr}");
            return number;
        }
    }

    /// <summary>Whether the left version is the older.</summary>
    public static bool operator <(PlayerVersion left, PlayerVersion right) => Compare(left, right) < 0;

    /// <summary>Whether the left version is the newer.</summary>
    public static bool operator >(PlayerVersion left, PlayerVersion right) => Compare(left, right) > 0;

    /// <summary>Whether the left version is older or the same.</summary>
    public static bool operator <=(PlayerVersion left, PlayerVersion right) => Compare(left, right) <= 0;

    /// <summary>Whether the left version is newer or the same.</summary>
    public static bool operator >=(PlayerVersion left, PlayerVersion right) => Compare(left, right) >= 0;

    /// <summary>The version as "X.Y.Z".</summary>
    public override string ToString() => $"{major}.{minor}.{patch}";

    private static int Compare(PlayerVersion left, PlayerVersion right) =>
        (left.major, left.minor, left.patch).CompareTo((right.major, right.minor, right.patch));
}
