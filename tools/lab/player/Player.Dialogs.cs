using Quillbex.UI;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>Loads a new scene that has the layers for panels and dialogs, and nothing else.</summary>
    public void OpenDialogScene()
    {
        const string Name = "OnlyDialogs";
        Scenes.Register(Name, () => [new Camera(), .. CoreManagersTemplate.Build(new CoreManagers())]);
        Scenes.Load(Name);
        Frame();
    }
}
