using Tazu.Engine;

namespace Tazu.Framework;

public sealed partial class LoaderCtrl
{
    /// <summary>The pool of cache entries.</summary>
    public static class AssetObjectFactory
    {
        private const int MadeInAdvance = 100;

        private static MiniObjectPool<AssetObject> m_pool = new(MadeInAdvance);

        static AssetObjectFactory() => Application.Ended += () => m_pool = new(MadeInAdvance);

        /// <summary>An idle entry, or a new one, set to serve a path.</summary>
        public static AssetObject Get(string path)
        {
            AssetObject entry = m_pool.Get();
            entry.ResourcePath = path;
            return entry;
        }

        /// <summary>Takes an entry back as it is. Do so once only.</summary>
        public static void Release(AssetObject entry) => m_pool.Release(entry);

        /// <summary>Drops the idle entries.</summary>
        public static void Clear() => m_pool.Clear();
    }
}
