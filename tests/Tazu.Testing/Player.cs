using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Tazu.Engine;

namespace Tazu.Testing;

/// <summary>Someone with a screen and a data folder of their own, who acts on what they see.</summary>
/// <param name="dataDir">The data folder, if not a new one.</param>
public sealed class Player(string? dataDir = null) : IDisposable
{
    // Places in the 540 x 960 window, clear of any label, and the colours that the templates give them. The settings
    // button's is below its label, in the button both where the sample has it and where the guide's shop moves it.
    private static readonly Spot BoxButton = new(new(200, 370), new Color32(0xF2, 0x66, 0x4F));
    private static readonly Spot SettingsButton = new(new(180, 60), new Color32(0xF2, 0x66, 0x4F));
    private static readonly Spot SettingsPanel = new(new(100, 660), new Color32(0xFF, 0xF6, 0xE9));
    private static readonly Vector2 Crane = new(270, 560);
    private static readonly Rect Count = new(200, 750, 140, 90);

    // A tap, or the game's first window, is answered within a few frames; this leaves room for a machine that is busy.
    private static readonly TimeSpan TapPatience = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();
    private ChildProcess? _app;

    public VirtualScreen Screen { get; } = new();

    public string DataDir => dataDir ?? _folder["my data"];

    public ChildProcess App => _app!;

    public IEnumerable<string> LoggedErrors =>
        App.Output.Where(line => line.StartsWith("[E", StringComparison.Ordinal));

    public void Start(string backend = "http://127.0.0.1:1", params string[] settings)
    {
        _app?.Dispose();
        _app = Built.StartApp(Screen.Name, DataDir, backend, settings);
        App.WaitForLine("GameLauncher Start");
    }

    /// <summary>Taps the button of the message box, once the launcher has given up on the backend.</summary>
    public void AnswerTheBox()
    {
        WaitFor(BoxButton, ChildProcess.Patience);
        Screen.Click(BoxButton.Position);
    }

    /// <summary>Waits for the sample's main window, and gives the line that the sample has logged.</summary>
    public string WaitForTheGame()
    {
        string line = App.WaitForLine("Sample game started");
        WaitFor(SettingsButton, TapPatience);
        return line;
    }

    /// <summary>The count of folded cranes that the sample has saved, or null if it has saved none.</summary>
    public int? SavedCount
    {
        get
        {
            string store = Path.Combine(DataDir, "preferences.json");
            if (!File.Exists(store))
                return null;

            // A save record is JSON in a string of the preferences.
            string? record = JsonNode.Parse(File.ReadAllText(store))?["PlayerData"]?.GetValue<string>();
            return record is null ? null : JsonNode.Parse(record)?["cranes"]?.GetValue<int>();
        }
    }

    /// <summary>Taps the crane, which must raise the saved count at once, and gives the new count.</summary>
    public int TapTheCrane()
    {
        static string Told(int? count) => count?.ToString(CultureInfo.InvariantCulture) ?? "no count";

        int? before = SavedCount;
        Screen.Click(Crane);
        App.WaitUntil(
            // No count saved yet stands below every count, so that the first save counts as a rise.
            () => SavedCount > (before ?? int.MinValue),
            () => $"raise the saved count within {TapPatience.TotalSeconds} s of a tap on the crane: the save held " +
                $"{Told(before)} before the tap and holds {Told(SavedCount)} now",
            TapPatience);
        return SavedCount!.Value;
    }

    public void OpenTheSettingsAndGoBack()
    {
        Screen.Click(SettingsButton.Position);
        WaitFor(SettingsPanel, TapPatience);
        Screen.PressKey("Escape");
        WaitFor(SettingsButton, TapPatience);
    }

    public Color32[] LookAtTheCount() => [.. Screen.Capture().Within(Count)];

    public void Dispose()
    {
        _app?.Dispose();
        Screen.Dispose();
        _folder.Dispose();
    }

    // A window has its own colours only once it has faded in, and by then it has stopped moving too.
    private void WaitFor(Spot spot, TimeSpan patience)
    {
        (int x, int y) = ((int)spot.Position.X, (int)spot.Position.Y);
        App.WaitUntil(
            () => Screen.Capture().Shows(x, y, spot.Color),
            () => $"show {spot.Color} at ({x}, {y}) within {patience.TotalSeconds} s: it shows {Screen.Capture()[x, y]}",
            patience);
    }

    private sealed record Spot(Vector2 Position, Color32 Color);
}
