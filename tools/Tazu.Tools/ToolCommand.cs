using System.CommandLine;
using System.Net.Sockets;
using Tazu.Engine;

namespace Tazu.Tools;

/// <summary>A command that answers a bad file, setting or port with one line and the exit code 1.</summary>
/// <param name="name">The word on the command line.</param>
/// <param name="description">The line in the help.</param>
/// <param name="failure">What that one line begins with.</param>
internal abstract class ToolCommand(string name, string description, string failure) : Command(name, description)
{
    /// <summary>Keys come from a file, because other users of the machine can read a command line.</summary>
    protected static Option<FileInfo> CreateSettingsOption() => new Option<FileInfo>("--settings")
    {
        Description = "The settings.json of a built app, which holds its keys.",
        Required = true,
    }.AcceptExistingOnly();

    /// <summary>Sets work that a signal ends at once.</summary>
    protected void SetWork(Action<ParseResult> work) => SetAction(line =>
    {
        try
        {
            work(line);
            return 0;
        }
        catch (Exception exception) when (IsBadInput(exception))
        {
            return Fail(line, exception);
        }
    });

    /// <summary>Sets work that a signal asks to stop.</summary>
    protected void SetWork(Func<ParseResult, CancellationToken, Task> work) => SetAction(async (line, stop) =>
    {
        try
        {
            await work(line, stop);
            return 0;
        }
        catch (Exception exception) when (IsBadInput(exception))
        {
            return Fail(line, exception);
        }
    });

    // Anything else is a fault of the tool, and keeps its stack trace.
    private static bool IsBadInput(Exception exception) => exception is SettingException or FormatException
        or InvalidDataException or IOException or SocketException or UnauthorizedAccessException;

    private int Fail(ParseResult line, Exception exception)
    {
        line.InvocationConfiguration.Error.WriteLine($"{failure}: {exception.Message.ReplaceLineEndings(" ")}");
        return 1;
    }
}
