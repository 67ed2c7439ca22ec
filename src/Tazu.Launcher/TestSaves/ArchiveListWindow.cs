using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Launcher;

/// <summary>The list of test saves, from which a tester picks one to use or to delete.</summary>
public sealed class ArchiveListWindow : ScriptComponent
{
    private const int NoSelection = -1;

    /// <summary>The button that uses the selected save.</summary>
    public Button confirmBtn = null!;

    /// <summary>The button that only closes the list.</summary>
    public Button cancelBtn = null!;

    /// <summary>The button that deletes the selected save.</summary>
    public Button deleteBtn = null!;

    /// <summary>The view whose content holds the rows.</summary>
    public ScrollView scrollRect = null!;

    /// <summary>The object that rows are copied from. It has an <see cref="ArchiveListItem"/>.</summary>
    public SceneObject item = null!;

    /// <summary>The id of the selected save, or -1.</summary>
    public int selectedID = NoSelection;

    private static ProtoTestArchiveCtrl Saves => ProtoTestArchiveCtrl.Instance;

    /// <summary>Shows one row for each save. Rows are reused, and those left over are hidden.</summary>
    public void InitListView()
    {
        Transform content = scrollRect.Content!;
        List<int> ids = Saves.GetAllArchiveIDs();
        while (content.ChildCount < ids.Count)
            Template.Instantiate(item, content);

        for (int i = 0; i < content.ChildCount; i++)
        {
            Transform row = content.GetChild(i);
            row.SetActive(i < ids.Count);
            if (i < ids.Count)
                row.GetComponent<ArchiveListItem>()!.InitItem(ids[i], ids[i] == selectedID);
        }
    }

    /// <summary>Selects the save whose row was clicked.</summary>
    public void OnClickItem(BaseEventArgs args)
    {
        if (args is EventArgsOne<int> click)
            Select(click.param1);
    }

    /// <summary>Uses the selected save, if there is one, and closes the list.</summary>
    public void CloseAndSave()
    {
        if (selectedID > 0)
            Saves.UseArchive(selectedID);
        Close();
    }

    /// <summary>Drops the selection and hides the list.</summary>
    public void Close()
    {
        selectedID = NoSelection;
        SceneObject.SetActive(false);
    }

    /// <summary>Deletes the selected save, and selects the next one, or else the one before.</summary>
    public void OnDeleteBtn()
    {
        if (selectedID <= 0)
            return;

        List<int> ids = Saves.GetAllArchiveIDs();
        int place = ids.IndexOf(selectedID);
        Saves.DeleteArchive(selectedID);
        Select(ids.Count == 0 ? NoSelection : ids[Math.Clamp(place, 0, ids.Count - 1)]);
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        confirmBtn.Clicked += CloseAndSave;
        cancelBtn.Clicked += Close;
        deleteBtn.Clicked += OnDeleteBtn;
        BaseEntity.EventCtrl.AddListener(EventDefineAOT.Event_OnClickArchiveItem, OnClickItem);
    }

    /// <summary>Fills the list at every opening, so that no row keeps the mark of the last selection.</summary>
    protected override void OnActivated() => InitListView();

    /// <inheritdoc/>
    protected override void OnDestroyed() =>
        BaseEntity.EventCtrl.RemoveListener(EventDefineAOT.Event_OnClickArchiveItem, OnClickItem);

    private void Select(int id)
    {
        selectedID = id;
        InitListView();
    }
}
