using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The widgets of the message box.</summary>
public sealed class uiUITipAot : ScriptComponent
{
    /// <summary>The heading.</summary>
    public MyText Title = null!;

    /// <summary>The message.</summary>
    public MyText Desc = null!;

    /// <summary>The button that agrees.</summary>
    public Button BtnOne = null!;

    /// <summary>The label of <see cref="BtnOne"/>.</summary>
    public MyText BtnOneText = null!;

    /// <summary>The button that declines.</summary>
    public Button BtnTwo = null!;

    /// <summary>The label of <see cref="BtnTwo"/>.</summary>
    public MyText BtnTwoText = null!;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        Title = this.GetComponentByPath<MyText>("#/#/Title")!;
        Desc = this.GetComponentByPath<MyText>("#/Desc")!;
        BtnOne = this.GetComponentByPath<Button>("#/BtnOne")!;
        BtnOneText = this.GetComponentByPath<MyText>("#/BtnOne/BtnOneText")!;
        BtnTwo = this.GetComponentByPath<Button>("#/BtnTwo")!;
        BtnTwoText = this.GetComponentByPath<MyText>("#/BtnTwo/BtnTwoText")!;
    }
}
