using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>One row of the list of test saves.</summary>
public sealed class ArchiveListItem : ScriptComponent
{
    /// <summary>The button that selects the row.</summary>
    public Button btn = null!;

    /// <summary>The save's name.</summary>
    public Text nameLabel = null!;

    /// <summary>The mark of the selected row.</summary>
    public SelectionMark toggle = null!;

    /// <summary>The id of the save that the row shows.</summary>
    public int id;

    /// <summary>Makes the row show a save.</summary>
    public void InitItem(int id, bool selected)
    {
        this.id = id;
        toggle.IsSelected = selected;
        nameLabel.Content = ProtoTestArchiveCtrl.Instance.GetArchiveName(id);
    }

    /// <summary>Tells the list that this row was clicked.</summary>
    public void OnClick() =>
        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1(EventDefineAOT.Event_OnClickArchiveItem, id));

    /// <inheritdoc/>
    protected override void OnCreated() => btn.Clicked += OnClick;
}
