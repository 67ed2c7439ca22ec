using System.Globalization;
using Tazu.Engine;

namespace Tazu.Framework;

public sealed partial class LoaderCtrl
{
    private readonly string spriteAtlasNameFormat = "Assets/ResBundles/UISpriteAtlas/{0}.spriteatlas";

    private void InitSpriteAtlasLoadCallback() => SpriteAtlas.Requested += RequestAtlas;

    private void RequestAtlas(string tag, Action<SpriteAtlas?> callback) => AnswerAsync(tag, callback).Forget();

    // The reference is kept for good: nothing tells when the last sprite of an atlas is gone.
    private async Task AnswerAsync(string tag, Action<SpriteAtlas?> callback)
    {
        string path = string.Format(CultureInfo.InvariantCulture, spriteAtlasNameFormat, tag);
        SpriteAtlas? atlas = await LoadAndNeverReleaseAsync<SpriteAtlas>(path);
        if (atlas is null)
            Log.Error($"找不到图集:{tag}");
        callback(atlas);
    }
}
