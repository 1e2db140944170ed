using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using static Quillbex.Lobby.PanelStatistics;

namespace Quillbex.Lobby;

/// <summary>The sheet that rises from the foot of the screen to choose the period of the statistics.</summary>
public sealed class DialogStatisticTimeFrame : BaseDialog
{
    internal const float StartY = -1500, OpenY = -260;

    const float ClosedY = -2000, BackdropAlpha = 0.98f;
    const float RiseSeconds = 0.4f, DarkenSeconds = 0.35f, SinkSeconds = 0.35f, LightenSeconds = 0.4f;

    internal readonly List<ButtonTraningTimeFrameOption> _btnTrainingTimeFrameOptions = [];
    internal Button _btnBG = null!;

    PanelStatistics _panelStatistics = null!;

    Image Backdrop => _btnBG.Object.Get<Image>()!;

    public override void Show(bool animation)
    {
        StopMoving();
        Backdrop.Alpha = 0;
        base.Show(animation);
        contentFrame!.MoveLocalYTo(OpenY, RiseSeconds);
        Backdrop.FadeTo(BackdropAlpha, DarkenSeconds);
    }

    public override void Hide(bool animation)
    {
        StopMoving();
        // A second press would land on whichever option is passing by.
        TakesPresses = false;
        contentFrame!.MoveLocalYTo(ClosedY, SinkSeconds);
        Backdrop.FadeTo(0, LightenSeconds).OnComplete(() => base.Hide(animation));
    }

    public void SetHighlightBtnTimeFrame(ETimeFrame id) =>
        _btnTrainingTimeFrameOptions.ForEach(option => option.ToggleChangeDisplayStatus(option.TimeFrameId == id));

    public void SetNormalAllButtonTimeFrame() =>
        _btnTrainingTimeFrameOptions.ForEach(static option => option.ToggleChangeDisplayStatus(false));

    /// <summary>How much lower the sheet would stop on a screen narrower than 9:16, by its ratio.</summary>
    public float GetCurrentPos() => Screen.Shape is { IsTallerThanDesign: true } shape ? shape.ShareOfDesignRatio * OpenY : 0;

    /// <summary>
    /// How much lower the sheet stops on this screen. Its card stands on the screen's middle, so it may drop by half the height
    /// that the screen has beyond the design's and no more, or the last periods would pass the foot; and in a window taller
    /// than the tallest screen it rests on the window's foot. The card keeps to it whenever the layouts run, moving or not.
    /// </summary>
    public float Drop => Math.Max(GetCurrentPos(), -Screen.Shape.ExtraHeight / 2) - Screen.Shape.RoomBelow;

    protected override void OnCreate()
    {
        _btnBG.Clicked += () => Hide(true);
        _panelStatistics = InLobby;
        _btnTrainingTimeFrameOptions.ForEach(option => option.EventOnClickBtnTimeFrame = Choose);
        SetNormalAllButtonTimeFrame();
    }

    void StopMoving()
    {
        contentFrame!.KillMotions();
        Backdrop.KillMotions();
    }

    void Choose(ETimeFrame id)
    {
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.PERIOD_BUTTON_CLICK, new TolvaParameter("period", id.TrackingName));
        SoundManager.Click();
        SetHighlightBtnTimeFrame(id);
        _panelStatistics.ChangeCurTimeFrame(id);
        Hide(true);
    }
}

/// <summary>One period on the sheet.</summary>
public sealed class ButtonTraningTimeFrameOption : Component
{
    public Action<ETimeFrame>? EventOnClickBtnTimeFrame;

    internal ETimeFrame _timeFrameId;
    internal SceneObject _highLightDisplay = null!, _normalDisplay = null!;
    internal Button _btnTimeFrame = null!;

    public ETimeFrame TimeFrameId => _timeFrameId;

    public void ToggleChangeDisplayStatus(bool isHighLight) =>
        (_highLightDisplay.IsActive, _normalDisplay.IsActive) = (isHighLight, !isHighLight);

    protected override void OnCreate() => _btnTimeFrame.Clicked += () => EventOnClickBtnTimeFrame?.Invoke(_timeFrameId);
}

internal static class TimeFrameNames
{
    static readonly string[] Labels = ["Today", "This Week", "This Month", "This Year", "All Time"];
    static readonly string[] TrackingNames = ["today", "this_week", "this_month", "this_year", "all_time"];

    extension(ETimeFrame period)
    {
        public string Label => Labels[(int)period];
        public string TrackingName => TrackingNames.ElementAtOrDefault((int)period) ?? "";
    }
}
