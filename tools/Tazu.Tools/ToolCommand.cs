using System.CommandLine;
using System.Net.Sockets;
using Tazu.Engine;

namespace Tazu.Tools;

/// <summary>
/// A command that answers a bad argument, file, setting or port with one line and the exit code 1, or that of
/// <see cref="OtherKeysException"/>, rather than with its whole usage, which would bury the line.
/// </summary>
/// <param name="name">The word on the command line.</param>
/// <param name="description">The line in the help.</param>
/// <param name="failure">What that one line begins with.</param>
internal abstract class ToolCommand(string name, string description, string failure) : Command(name, description)
{
    private readonly string _failure = failure;

    /// <summary>Answers a command line that does not parse, such as one that names a missing file.</summary>
    /// <returns>The exit code.</returns>
    public static int RefuseLine(ParseResult line)
    {
        string errors = string.Join(' ', line.Errors.Select(error => error.Message));
        line.InvocationConfiguration.Error.WriteLine(line.CommandResult.Command switch
        {
            ToolCommand command => $"{command._failure}: {errors} {command.HelpHint}",

            // The root takes a command alone, so the first word that it has not matched is the command that was meant,
            // and those after it are that command's.
            _ when line.UnmatchedTokens is [string word, ..] => $"Cannot start: '{word}' is not a command. {RootHint}",
            _ => $"Cannot start: {errors} {RootHint}",
        });
        return 1;
    }

    private const string RootHint = "Run with --help for the commands.";

    private string HelpHint => $"Run {Name} with --help for its usage.";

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
    private static bool IsBadInput(Exception exception) => exception is SettingException or OtherKeysException
        or FormatException or InvalidDataException or IOException or SocketException or UnauthorizedAccessException;

    // A value of the wrong form is the one fault here that the usage helps with.
    private int Fail(ParseResult line, Exception exception)
    {
        string hint = exception is FormatException ? $" {HelpHint}" : "";
        line.InvocationConfiguration.Error.WriteLine(
            $"{_failure}: {exception.Message.ReplaceLineEndings(" ")}{hint}");
        return exception is OtherKeysException ? OtherKeysException.ExitCode : 1;
    }
}
