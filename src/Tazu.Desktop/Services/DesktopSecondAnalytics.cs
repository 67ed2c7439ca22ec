using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>Stands in for the second analytics service by noting each start in a file.</summary>
internal sealed class DesktopSecondAnalytics(JsonLinesFile file) : ISecondAnalytics
{
    public void Init() => file.Append("init");
}
