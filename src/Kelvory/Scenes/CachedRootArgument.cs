using Tazu.Engine;

namespace Kelvory;

/// <summary>The extra argument that tells a scene pool where to park its idle objects.</summary>
internal static class CachedRootArgument
{
    /// <summary>The parent of idle objects; null, with an error entry, leaves them visible at the top level.</summary>
    public static Transform? Read(object?[]? args)
    {
        if (args is [Transform root, ..])
            return root;

        Log.Error("Kelvory == Create RecyclableMonoPool should input the root Transform in extraArgs[0]");
        return null;
    }
}
