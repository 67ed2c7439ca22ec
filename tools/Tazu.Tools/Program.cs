using System.CommandLine;
using Tazu.Tools;

var root = new RootCommand("Tools for making and publishing a Tazu game.")
{
    new KeysCommand(),
    new PackCommand(),
    new ScrambleCommand(),
    new ServeCommand(),
};
return await root.Parse(args).InvokeAsync();
