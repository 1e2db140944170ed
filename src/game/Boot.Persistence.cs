using Quillbex.Art;
using Quillbex.Persistence;

namespace Quillbex;

public static partial class Boot
{
    /// <summary>Gives the saved records and the rules what they need of the layers above them.</summary>
    static void InstallPersistence()
    {
        var selected = Tone.Wood with { Top = Palette.Selected, Bottom = Tone.Wood.Top };
        Resources.Register(GameDefinesData.ResourcePath, () => new GameDefinesData((TileArt.Block(Tone.Wood), TileArt.Block(selected))));
    }
}
