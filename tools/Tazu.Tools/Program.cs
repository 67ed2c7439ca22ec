using System.CommandLine;
using System.CommandLine.Invocation;
using Tazu.Tools;

var root = new RootCommand("Tools for making and publishing a Tazu game.")
{
    new KeysCommand(),
    new PackCommand(),
    new ScrambleCommand(),
    new ServeCommand(),
};
ParseResult line = root.Parse(args);
return line.Action is ParseErrorAction ? ToolCommand.RefuseLine(line) : await line.InvokeAsync();
