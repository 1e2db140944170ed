/*
 * Hands the rules two tile pictures when their resource is built, and logs each classic run that
 * starts; it must run once, since a second call would log every start twice.
 */
using Quillbex.Art;
using Quillbex.Persistence;
using Quillbex.Save;
using Quillbex.Services;

namespace Quillbex;

public static partial class Boot
{
    /// <summary>Gives the saved records and the rules what they need of the layers above them.</summary>
    static void InstallPersistence()
    {
        // Only Top and Bottom change, so this tile keeps wood's lip and ink.
        var selected = Tone.Wood with { Top = Palette.Selected, Bottom = Tone.Wood.Top };
        Resources.Register(GameDefinesData.ResourcePath, () =>
            new GameDefinesData((TileArt.Block(Tone.Wood), TileArt.Block(selected))));
        ClassicGameSaveProfiler.RunStarted += ReportClassicStart;
    }

    static void ReportClassicStart(ClassicStart start)
    {
        // A first start is logged without its location.
        TolvaParameter level = new("level", $"{start.Difficulty}"), board = new("board_number", start.BoardNumber);
        if (start.IsFirst)
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.CLASSIC_FIRST_START, level, board);
        else
            FirebaseAnalyticsController.LogEventParams(TrackingDefines.CLASSIC_START, level, board, new("location", start.Location));
    }
}
