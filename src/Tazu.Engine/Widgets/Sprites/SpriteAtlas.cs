namespace Tazu.Engine;

/// <summary>A ".spriteatlas" file: one image for all the sprites of a tag, loaded when the first is drawn.</summary>
public sealed class SpriteAtlas : Asset
{
    static SpriteAtlas() => Application.Ended += () => (Requested, Registered) = (null, null);

    internal SpriteAtlas(AssetFile file)
    {
        var node = DataNode.Parse(file);
        node.AllowOnly("image");
        Sheet = Sprite.LoadSheet(file, node);
    }

    /// <summary>
    /// A sprite needs the atlas of a tag. Answer now or later by calling the callback, with null if there is none. A
    /// tag is requested once, and again only after its atlas was unloaded.
    /// </summary>
    public static event Action<string, Action<SpriteAtlas?>>? Requested;

    /// <summary>A request was answered with this atlas, and its sprites are drawn from now on.</summary>
    public static event Action<SpriteAtlas>? Registered;

    internal static bool CanRequest => Requested is not null;

    internal Sprite Sheet { get; }

    internal static void RaiseRequested(string tag, Action<SpriteAtlas?> answer) => Requested?.Invoke(tag, answer);

    internal void RaiseRegistered() => Registered?.Invoke(this);
}
