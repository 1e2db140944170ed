using Quillbex.Services;
using Quillbex.UI;
using Tolva;

namespace Quillbex.Lobby;

/// <summary>The trophy above the calendar, the arrows beside it that change the month, and its celebration.</summary>
public sealed class DailyTrophyController(Calendar calendar) : Component, ILayout
{
    const float CrossFadeSeconds = 1;
    const float PauseSeconds = 0.5f, BurnSeconds = 2.5f, BurntAmount = 0.7f, ShineSeconds = 1.3f;
    const float LargestScale = 1.5f;

    internal Button _btnBack = null!, _btnNext = null!;
    internal BurningImage _imgTrophy = null!;
    internal Image _imgTrophyShelf = null!;

    /// <summary>The colours that a trophy burns in with when the month changes.</summary>
    internal Color _colorTrophyComplete, _colorTrophyDisable;

    internal CalendarSweep calendarSweep = null!;
    internal SceneObject _holderTrophy = null!;

    /// <summary>The unwon trophy and shelf that cover the won ones until the celebration burns them away.</summary>
    internal SceneObject _holderTrophyAnim = null!;

    internal BurningImage _imgTrophyAnim = null!, _imgTrophyShelfAnim = null!;
    internal Image _imgBlockInput = null!;

    readonly CalendarRef calendarRef = calendar.calendarRef;
    List<TrophyCollectionData> yearlyTrophyCollectionData = [];
    Motion? seqTrophyFade;
    Vector3 _designScale = Vector3.One;

    public bool isInit { get; private set; }

    /// <summary>A screen taller than the design has room for a larger trophy.</summary>
    internal static Vector3 ScaleFor(ScreenShape shape, Vector3 scale)
    {
        if (!shape.IsTallerThanDesign)
            return scale;
        var growth = 1 + (1 - shape.ShareOfDesignRatio) / 2;
        return scale.X + growth > LargestScale
            ? scale with { X = LargestScale, Y = LargestScale }
            : scale + new Vector3(growth, growth, 0);
    }

    /// <summary>A year with no trophies of its own borrows those of another: always the same one.</summary>
    public Sprite? GetTrophyImage(int year, int month, bool isOn)
    {
        var collections = yearlyTrophyCollectionData;
        if (collections.Count == 0)
        {
            Log.Error($"Trophy Data [{year}/{month}] not exist!!!");
            return null;
        }
        var trophy = collections.Find(collection => collection.year == year)?.GetData(month)
            ?? collections[year % collections.Count].GetData(month);
        return isOn ? trophy?.TrophyOnImg : trophy?.TrophyOffImg;
    }

    public void SetupTrophyOnCalendar(int year, int month)
    {
        var isWon = IsWon(year, month);
        _imgTrophy.Sprite = GetTrophyImage(year, month, isWon);
        _imgTrophyShelf.Sprite = isWon ? calendarRef.TrophyShelfComplete : calendarRef.TrophyShelfDisable;
    }

    public void CheckVisibleMoveBtn(int year, int month)
    {
        var shown = new DateTime(year, month, 1);
        (_btnBack.Object.IsActive, _btnNext.Object.IsActive) = (HasMonthBefore(shown), HasMonthAfter(shown));
    }

    public void OnClick_BtnNext()
    {
        if (HasMonthAfter(calendar.selectedDate))
            ChangeMonth(1);
    }

    public void OnClick_BtnBack()
    {
        if (HasMonthBefore(calendar.selectedDate))
            ChangeMonth(-1);
    }

    public void SetupAnim(int year, int month)
    {
        _imgBlockInput.Object.IsActive = _holderTrophyAnim.IsActive = true;
        _imgTrophyAnim.Sprite = GetTrophyImage(year, month, isOn: false);
        _imgTrophyShelfAnim.Sprite = calendarRef.TrophyShelfDisable;
        _imgTrophyShelfAnim.Material = _imgTrophyAnim.Material = _imgTrophyAnim.Material.Copy();
        _imgTrophyAnim.Material.FadeAmount = 0;
    }

    public Sequence CompleteMonthChallengeAnim(int year, int month)
    {
        var won = _imgTrophy.Material;
        var sequence = this.Sequence()
            .AppendCallback(() => SetupAnim(year, month))
            .AppendInterval(PauseSeconds)
            .Append(this.Animate(0, BurntAmount, BurnSeconds, at => _imgTrophyAnim.Material.FadeAmount = at).Eased(Easing.OutSine))
            .Join(this.Animate(() => won.ShineLocation, 1, ShineSeconds, at => won.ShineLocation = at).Eased(Easing.OutCirc));
        sequence.OnKill(EndAnim);
        return sequence;
    }

    // A window that changes shape changes the scale too, from the one the trophy was drawn at.
    void ILayout.Arrange()
    {
        if (isInit)
            _holderTrophy.LocalScale = Fitted;
    }

    /// <summary>
    /// The holder's scale on this screen. The trophy grows into the room that a tall screen has beyond the design's, and no
    /// further: on a screen only a little taller than the design's, the tall screen's scale would reach over the page's title.
    /// What stands by the trophy reads this, not the holder's scale, which a pass of the layouts may not have set yet.
    /// </summary>
    internal Vector3 Fitted
    {
        get
        {
            var scale = ScaleFor(Screen.Shape, _designScale);
            var most = _designScale.Y + DailyTrophyTemplate.RoomToGrow;
            return scale.Y <= most ? scale : scale with { X = most, Y = most };
        }
    }

    protected override void OnCreate()
    {
        yearlyTrophyCollectionData = calendarRef.YearlyTrophyCollections.ConvertAll(collection => collection.Copy());
        isInit = true;
        _designScale = _holderTrophy.LocalScale;
        _holderTrophy.LocalScale = Fitted;
        SetupTrophyOnCalendar(Game.lastSelectedDate.Year, Game.lastSelectedDate.Month);
    }

    protected override void OnStart()
    {
        _btnBack.Clicked += SoundManager.Click;
        _btnBack.Clicked += OnClick_BtnBack;
        _btnNext.Clicked += SoundManager.Click;
        _btnNext.Clicked += OnClick_BtnNext;
        (calendarSweep.OnDragNextMonth, calendarSweep.OnDragPrevMonth) = (OnClick_BtnNext, OnClick_BtnBack);
    }

    // A celebration that was waiting for the player ends with the page, and must not leave the input blocked.
    protected override void OnDisable() => EndAnim();

    protected override void OnDestroy() => seqTrophyFade?.Kill();

    static bool IsWon(int year, int month) => DailyChallengeSave.Ins.GetOrCreateMonthYearChallenge(year, month).IsCompleted;

    static bool HasMonthBefore(DateTime date) => Calendar.MonthOf(date) > TimeUtils.GetReleaseTime();

    static bool HasMonthAfter(DateTime date) => date < Calendar.MonthOf(TimeUtils.GetCurrentTime());

    void ChangeMonth(int direction)
    {
        seqTrophyFade?.Kill();
        calendar.SwitchMonth(direction);
        var (year, month, _) = calendar.selectedDate;
        var (material, burn) = (_imgTrophy.Material, IsWon(year, month) ? _colorTrophyComplete : _colorTrophyDisable);
        seqTrophyFade = this.Sequence()
            .AppendCallback(ShowTrophy)
            .Append(this.Animate(1, 0, CrossFadeSeconds, Burn).Eased(Easing.OutSine))
            .OnKill(ShowTrophy);

        void ShowTrophy() => SetupTrophyOnCalendar(year, month);

        void Burn(float amount) => (material.FadeAmount, material.FadeBurnColor) = (amount, burn);
    }

    void EndAnim()
    {
        _imgBlockInput.Object.IsActive = _holderTrophyAnim.IsActive = false;
        _imgTrophy.Material.ShineLocation = _imgTrophyAnim.Material.FadeAmount = 0;
    }
}
