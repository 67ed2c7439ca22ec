namespace Tazu.Engine;

/// <summary>The atlases that sprites have asked for in this run.</summary>
internal sealed class AtlasRegistry
{
    // Null for a tag whose request is still open, or was answered with nothing.
    private readonly Dictionary<string, SpriteAtlas?> _byTag = [];

    /// <summary>The atlas of a tag, or null while there is none. It is requested as soon as anyone listens.</summary>
    public SpriteAtlas? Find(string tag)
    {
        if (_byTag.TryGetValue(tag, out SpriteAtlas? atlas) && atlas is not { IsAlive: false })
            return atlas;

        return SpriteAtlas.CanRequest ? Request(tag) : null;
    }

    private SpriteAtlas? Request(string tag)
    {
        _byTag[tag] = null;
        SpriteAtlas.RaiseRequested(tag, atlas =>
        {
            if (!EngineObject.Exists(atlas))
                return;

            _byTag[tag] = atlas;
            atlas.RaiseRegistered();
        });
        return _byTag[tag];
    }
}
