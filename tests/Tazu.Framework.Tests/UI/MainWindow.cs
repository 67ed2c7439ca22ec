using Tazu.Framework;

/// <summary>The root screen, which is known by this name and so stands in no namespace.</summary>
[UIWindowConfigBinding(9)]
internal sealed class MainWindow : Tazu.Framework.Tests.UI.ProbeWindow;
