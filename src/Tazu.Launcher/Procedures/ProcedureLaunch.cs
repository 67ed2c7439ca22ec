using System.Text;
using Tazu.Engine;
using Tazu.Framework;
using static Tazu.Framework.ConfigConvertExtend;

namespace Tazu.Launcher;

/// <summary>Sets up the controllers, loads the two built-in tables and opens the loading window.</summary>
public sealed class ProcedureLaunch(GameProcedureState state, GameProcedureFSM<GameProcedureState> fsm)
    : GameProcedureBase<GameProcedureState>(fsm, state)
{
    /// <summary>The resource that holds the attributes of the launcher's windows.</summary>
    public const string WindowTable = "Configs/UI_Attribute_AOT";

    /// <summary>The resource that holds the launcher's texts.</summary>
    public const string LanguageTable = "Configs/Config_Language_AOT";

    private const int WindowCells = 11;

    /// <inheritdoc/>
    public override void OnProcedureEnter()
    {
        base.OnProcedureEnter();
        BaseEntity.CommandCtrl.BindCommandInAssembly(typeof(ProcedureLaunch).Assembly);
        BaseEntity.TimeRateCtrl.InitCtrl();

        Log.Info("Initialize fsm");
        BaseEntity.FsmCtrl.InitCtrl();

        Log.Info("Initialize ui");
        InitUIAttributeData();
        BaseEntity.UICtrl.InitCtrl();

        Log.Info("Initialize language");
        BaseEntity.LanguageCtrl.InitCtrl();
        InitLanguageData();

        BaseEntity.TestArchiveCtrl.InitCtrl();
        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool.Args1(EventDefines.Event_ShowLoadingWindow, true));

        if (BaseEntity.TestCtrl.IsTest)
            InitTestModule();
        else
            dependenceFsm.SetState(GameProcedureState.CheckHotfix);
    }

    /// <summary>Adds the rows of the window table to the window manager.</summary>
    /// <exception cref="InvalidDataException">A row has too few cells.</exception>
    public void InitUIAttributeData()
    {
        foreach (string[] row in ReadTable(WindowTable, "Error cannot find Aot uiattribute Config!"))
        {
            if (row.Length < WindowCells)
                throw new InvalidDataException($"A row of {WindowTable} has {row.Length} cells, not {WindowCells}.");

            BaseEntity.UICtrl.AddUIAttribute(new UIAttributeData(
                ParseInt(row[0]),
                windowName: row[1],
                resPath: row[2],
                group: ParseInt(row[3]),
                isMultiple: ParseBool(row[4]),
                maxWindowCount: ParseInt(row[5]),
                isFullScreenWindow: ParseBool(row[6]),
                uiShowCloseAnimType: ParseInt(row[7]),
                enableBackKey: ParseBool(row[8]),
                autoReleaseSecs: ParseInt(row[9]),
                closeByClick: ParseBool(row[10])));
        }
    }

    /// <summary>Adds the rows of the language table to the language controller.</summary>
    public void InitLanguageData()
    {
        foreach (string[] row in ReadTable(LanguageTable, "Error cannot find Aot Language Config!"))
        {
            if (row is [string id, .. string[] texts])
                BaseEntity.LanguageCtrl.AddData(new LanguageData(id, texts));
        }
    }

    /// <summary>Shows the test window, whose enter button goes on with the launch.</summary>
    public void InitTestModule() => BaseEntity.TestCtrl.SceneObject.SetActive(true);

    private static string[][] ReadTable(string path, string errorIfMissing)
    {
        if (Resources.Load<TextAsset>(path) is not { } table)
        {
            Log.Error(errorIfMissing);
            return [];
        }

        return ConfigHelper.SplitConfigText(YoxaGameConfig.Instance.isEncryptExcelData
            ? Encoding.UTF8.GetString(En.EncryptByXoIs(table.Bytes)).TrimStart('\uFEFF')
            : table.Text);
    }
}
