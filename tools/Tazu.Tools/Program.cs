using System.CommandLine;
using Tazu.Tools;

var root = new RootCommand("Tools for making and publishing a Tazu game.") { new PackCommand(), new KeysCommand() };
return await root.Parse(args).InvokeAsync();
