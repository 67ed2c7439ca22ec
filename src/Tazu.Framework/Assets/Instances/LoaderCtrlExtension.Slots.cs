using Tazu.Engine;

namespace Tazu.Framework;

public static partial class LoaderCtrlExtension
{
    private static readonly Dictionary<(int Owner, string Tag), AssetAutoReleaseHandler> m_ComponentUsedResDic = [];

    static LoaderCtrlExtension() => Application.Ended += m_ComponentUsedResDic.Clear;

    /// <summary>
    /// Loads an asset into the slot that a component has for a tag. The slot gives its asset back when it is loaded
    /// again, or when the component has been destroyed.
    /// </summary>
    /// <returns>Null, with an error entry and the slot left empty, if there is no such asset.</returns>
    public static async Task<T?> InnerLoadReferenceResource<T>(
        this LoaderCtrl ctrl, string resPath, Component component, string tag) where T : EngineObject
    {
        var slot = (component.InstanceId, tag);
        if (m_ComponentUsedResDic.Remove(slot, out AssetAutoReleaseHandler? previous))
            previous.Release();

        T? asset = await ctrl.LoadWithAutoHandlerAsync<T>(resPath, out AssetAutoReleaseHandler handler);
        if (!EngineObject.Exists(asset))
        {
            Log.Error($"InnerLoadReferenceResource() error path：{resPath}");
            handler.BindComponent(null);
            return null;
        }

        // Filled before the binding, which releases the handle at once if the component has died meanwhile.
        m_ComponentUsedResDic[slot] = handler;
        handler.AddReleaseDelegate(released =>
        {
            if (m_ComponentUsedResDic.GetValueOrDefault(slot) == released)
                m_ComponentUsedResDic.Remove(slot);
        });
        handler.BindComponent(component);
        return asset;
    }
}
