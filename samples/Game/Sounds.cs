/// <summary>The game's audio ids and their templates.</summary>
internal static class Sounds
{
    public const int Music = 1;
    public const int Click = 2;
    public const int None = -1;

    public static readonly AudioCfgData[] Rows =
    [
        new(Music, maxCount: 1, "Assets/ResBundles/Audio/Music.template"),
        new(Click, maxCount: 4, "Assets/ResBundles/Audio/Click.template"),
    ];
}
