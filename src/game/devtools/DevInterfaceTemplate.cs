using Quillbex.Art;

namespace Quillbex.DevTools;

/// <summary>What a developer sees on top of the game. For a player it is there, but hidden.</summary>
internal static class DevInterfaceTemplate
{
    const int Order = 500;

    /// <summary>The overlays and the two consoles, for every scene.</summary>
    public static SceneObject Build()
    {
        var frameRate = Kit.Label("", 30, Palette.Blue).Pinned(Anchor.Top, 0, -2);
        var tracking = Kit.Body("", 30, Palette.Blue).Pinned(Anchor.Top, 0, -128);
        return Layer("DevInterface", Order,
            frameRate.With(new FPSDisplay(frameRate)),
            tracking.With(new TrackingDisplay(tracking)),
            LogLayerTemplate.Build(),
            Console());
    }

    /// <summary>The board-number field, for the board scene. It lies on the banner's strip, clear of the game.</summary>
    public static SceneObject BoardField()
    {
        var cheat = new CheatBoardId();
        return Layer("DevBoardField", Order - 1, Kit.Cluster(10,
            cheat._txtBoardId = Kit.Field("Board").Sized(200, Kit.BannerHeight),
            cheat._btnGO = Kit.Dressed(new Button(), Tone.Hint, "Go", null, 32).Sized(110, Kit.SmallestTarget))
            .Pinned(Anchor.BottomLeft, 6, 2).With(cheat));
    }

    static SceneObject Layer(string name, int order, params IEnumerable<ISceneItem> children)
    {
        var layer = Kit.Canvas(name, order, children);
        return App.IsDev ? layer : layer.With(new CheatEnable());
    }

    static SceneObject Console()
    {
        var field = Kit.Field("Type a command");
        var answerLine = Kit.Body("Type help to list the commands.", 36).Aligned(Align.Start);
        answerLine.ReadsTags = false;
        var panel = Kit.ColumnCard(0, field, answerLine.Named("Answer")).Pinned(Anchor.Top, 0, -44).Across(0, Kit.Margin / 2).Hidden();
        var console = new CommandConsole(CheatGame.CreateShell(), panel.Object, field);
        console.Answered += answer => (answerLine.Value, answerLine.Color) =
            (answer.Text, answer.IsError ? Tone.Wrong.Ink : Palette.Green);
        return Kit.Layer("Console", panel).With(console);
    }
}
