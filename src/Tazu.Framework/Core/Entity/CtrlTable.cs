using Tazu.Framework;

[assembly: CtrlTable(
    typeof(AudioCtrl),
    typeof(CloudSaveCtrl),
    typeof(DataSaveCtrl),
    typeof(DateTimeCtrl),
    typeof(EventCtrl),
    typeof(FsmCtrl),
    typeof(GestureCtrl),
    typeof(LanguageCtrl),
    typeof(DownloadCtrl),
    typeof(LoaderCtrl),
    typeof(CommandCtrl),
    typeof(PlatformCtrl),
    typeof(GameObjectPoolCtrl),
    typeof(SceneCtrl),
    typeof(TestArchiveCtrl),
    typeof(TestCtrl),
    typeof(TimerCtrl),
    typeof(TimeRateCtrl),
    typeof(UICtrl))]
