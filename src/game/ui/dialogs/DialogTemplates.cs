using static Quillbex.UI.DialogManager;

namespace Quillbex.UI;

/// <summary>Which template each dialog is built from.</summary>
internal static class DialogTemplates
{
    public static void Register()
    {
        // Everywhere
        Add(DialogType.Loading, DialogLoadingTemplate.Build);

        // Settings and rating

        // Questions

        // The tutorial's summaries

        // The board and its tutorial

        // Results

        // Home and statistics

        // Daily challenge

        // Journey
    }

    static void Add(DialogType type, Func<ISceneItem> build) => Resources.RegisterTemplate(PathOf(type), build);
}
