using Quillbex.Persistence;

namespace Quillbex.UI;

/// <summary>A win with no figures and no ceremony.</summary>
public sealed class DialogWin : BaseDialog
{
    internal Button _btnContinue = null!;

    public override void Init()
    {
        base.Init();
        _btnContinue.Clicked += static () => Scenes.Load(Defines.SCENE_GAMEPLAY);
    }
}

/// <summary>A loss with no figures and no ceremony.</summary>
public sealed class DialogGameOver : BaseDialog
{
    internal Button _btnBackToHome = null!, _btnRetry = null!;

    public override void Init()
    {
        base.Init();
        _btnBackToHome.Clicked += static () => Scenes.Load(Defines.SCENE_HOME);
        _btnRetry.Clicked += static () => Scenes.Load(Defines.SCENE_GAMEPLAY);
    }
}
