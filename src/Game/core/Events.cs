/*
 * Keys under which EvtDispatcher files listeners and delivers triggers; the numbers are explicit,
 * so reordering the members changes no value.
 */
namespace SeafoodPlant;

public enum Events
{
    None = 0,
    RecordEvent = 1,
    OnSceneInit = 2,
    OnAppPause = 3,
    OnAppAwake = 4,
    OnAppQuit = 5,
    OnMeshChange = 6,
    OnTouchStart = 7,
    OnTouch = 8,
    OnTouchEnd = 9,
    OnTutorial = 10,
    OnTutorialFinish = 11,
    GMPanelOpen = 12,
    OnUpdateBuffs = 13,
    OnDestroyBubble = 14,
    OnBeforeBoxMoveEnd = 15,
    OnFinishRewardVideo = 16,
    OnRewardVideoReady = 17,
    ChangeLanguage = 18,
}
