/*
 * Shows the trophies of one year at a time and slides to the year before or after it when an arrow
 * is pressed. Show returns the pages to the pool, starts from the present year and places a page
 * in the middle. Setup then fills whichever page currentTrophyView points to with the months of
 * currentYear, so both fields must be right before it is called. A turn goes through TurnYear,
 * which has ChangeView swap the page and then moves the year.
 */
using Quillbex.Foundation;
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;
using Tolva;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Lobby;

/// <summary>The trophies of every month so far, a year to a page.</summary>
public sealed class DialogAchievement : BaseDialog
{
    static float OffScreen => 2 * Screen.Width;

    internal Button exitButton = null!, nextYearButton = null!, previousYearButton = null!;
    internal Text yearText = null!;
    internal Template trophyViewTemplate = null!;
    internal SceneObject trophyViewParent = null!;

    /// <summary>The seconds that a page takes to slide.</summary>
    internal float speed;

    Pooling<TrophyView>? _trophyViewPool;
    int currentYear;
    TrophyView currentTrophyView = null!;

    /// <summary>
    /// Created on first use, since the template and the parent are assigned from outside after the
    /// constructor has run.
    /// </summary>
    Pooling<TrophyView> Pool => _trophyViewPool ??= new(() => trophyViewTemplate.Instantiate(trophyViewParent).Get<TrophyView>()!);

    /// <summary>What a trophy button does. The location is for analytics.</summary>
    public static void OpenFrom(string location)
    {
        FirebaseAnalyticsController.LogEventParams(TrackingDefines.TROPHY_ENTRY, new TolvaParameter("location", location));
        DialogManager.Instance.ShowDialog(DialogType.Achievement);
    }

    public override void Init()
    {
        base.Init();
        exitButton.Clicked += () =>
        {
            SoundManager.Click();
            Hide(false);
        };
        nextYearButton.Clicked += () => TurnYear(GetNextView(), 1);
        previousYearButton.Clicked += () => TurnYear(GetPreviousView(), -1);
    }

    public override void Show(bool animation)
    {
        SoundManager.Instance.Play(SoundManager.SOUND_TROPHY_POPUP, 1);
        currentYear = TimeUtils.GetCurrentTime().Year;
        // The dialog may have been closed with its pages on the move.
        Pool.GetBackAll();
        PlaceNewView(0);
        Setup();
        base.Show(animation);
    }

    public void Setup()
    {
        CheckEnableChangeYearButton();
        yearText.Value = $"{currentYear}";
        SetupView(currentTrophyView);
    }

    /// <summary>
    /// Keeps currentYear between the release year and the present one by hiding the arrow that
    /// would lead out of that range. When both are the same year, neither arrow shows.
    /// </summary>
    public void CheckEnableChangeYearButton()
    {
        previousYearButton.Object.IsActive = currentYear > TimeUtils.GetReleaseTime().Year;
        nextYearButton.Object.IsActive = currentYear < TimeUtils.GetCurrentTime().Year;
    }

    public void SetupView(TrophyView view)
    {
        var months = TrophyView.GetTrophyStackInYear(currentYear);
        view.EnableTrophyHolder(months.Count);
        view.SetupTrophy(months, currentYear);
    }

    public TrophyView GetTrophyView() => Pool.GetFreeObject();

    public IEnumerable<Wait> GetNextView() => ChangeView(fromX: OffScreen);

    public IEnumerable<Wait> GetPreviousView() => ChangeView(fromX: -OffScreen);

    void TurnYear(IEnumerable<Wait> changeView, int years)
    {
        SoundManager.Click();
        // Setup below fills currentTrophyView, which ChangeView replaces before its first yield.
        // Run has to reach that yield first, or the new year would be written on the page that is
        // leaving.
        Run(changeView);
        currentYear += years;
        Setup();
    }

    IEnumerable<Wait> ChangeView(float fromX)
    {
        // Kept before PlaceNewView overwrites the field, because the old page still has to slide
        // out and go back to the pool.
        var slideTrophyView = currentTrophyView;
        var newView = PlaceNewView(fromX);
        yield return Wait.Frame;
        Slide(slideTrophyView, -fromX).OnComplete(slideTrophyView.GetBackPool);
        Slide(newView, 0);
    }

    TrophyView PlaceNewView(float x)
    {
        currentTrophyView = GetTrophyView().At(x, 0);
        currentTrophyView.rect.IsActive = true;
        return currentTrophyView;
    }

    Motion Slide(TrophyView view, float x)
    {
        // A page can be turned away while it is still sliding in, and two motions must not drive
        // its x at once.
        view.rect.KillMotions();
        return view.MoveAnchoredXTo(x, speed).Eased(Easing.OutSine);
    }
}
