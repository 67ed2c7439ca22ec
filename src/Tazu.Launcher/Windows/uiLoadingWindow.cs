using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The widgets of the loading window.</summary>
public sealed class uiLoadingWindow : ScriptComponent
{
    /// <summary>The background.</summary>
    public Image bg_Image = null!;

    /// <summary>What keeps the background in shape.</summary>
    public AspectRatioFitter bg_AspectRatioFitter = null!;

    /// <summary>The game's title.</summary>
    public Image title = null!;

    /// <summary>The loading bar.</summary>
    public Slider loadProgress = null!;

    /// <summary>What the launcher is doing.</summary>
    public MyText desc = null!;

    /// <summary>The button that copies the user id.</summary>
    public Button bottomBtn = null!;

    /// <summary>The line with the user id and the versions.</summary>
    public MyText bottomDesc = null!;

    /// <summary>The mark of a test build.</summary>
    public Text testText = null!;

    /// <summary>The name of a backend other than the production one.</summary>
    public Text serverText = null!;

    /// <summary>The warning that test resources are in use.</summary>
    public Text resTestText = null!;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        bg_Image = this.GetComponentByPath<Image>("bg")!;
        bg_AspectRatioFitter = this.GetComponentByPath<AspectRatioFitter>("bg")!;
        title = this.GetComponentByPath<Image>("#panel/#/title")!;
        loadProgress = this.GetComponentByPath<Slider>("#panel/#/loadProgress")!;
        desc = this.GetComponentByPath<MyText>("#panel/#/desc")!;
        bottomBtn = this.GetComponentByPath<Button>("#panel/#/bottomBtn")!;
        bottomDesc = this.GetComponentByPath<MyText>("#panel/#/bottomBtn/bottomDesc")!;
        testText = this.GetComponentByPath<Text>("#panel/#/testText")!;
        serverText = this.GetComponentByPath<Text>("#panel/#/serverText")!;
        resTestText = this.GetComponentByPath<Text>("#panel/#/resTestText")!;
    }
}
