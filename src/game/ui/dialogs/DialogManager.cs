using Quillbex.Foundation;
using Quillbex.Persistence;

namespace Quillbex.UI;

/// <summary>Makes each dialog once a scene, keeps it by its type, and stacks those that are opened through it.</summary>
public sealed partial class DialogManager : Singleton<DialogManager>
{
    public const int NoTab = -1;

    internal readonly Dictionary<DialogType, BaseDialog> dialogMap = [];

    /// <summary>The last one is the top. A dialog that hides by itself stays here.</summary>
    internal readonly List<BaseDialog> showingDialogs = [];

    public DialogType LastShowDialog = DialogType.None;

    /// <summary>False while the player has left the settings open, so that the next screen opens them again.</summary>
    public bool IsDialogSettingHide = true;

    /// <summary>A new, hidden dialog that is not kept. Null when the type has no template or the scene shows no dialogs.</summary>
    public BaseDialog? CreateDialog(DialogType type)
    {
        if (ResourceManager.Instance.LoadResourceSceneObject(PathOf(type)) is not { } template)
            return null;
        if (CoreManagers.Instance.IfAlive() is not { } root)
        {
            Log.Warning($"[DialogManager]: The scene '{Scenes.Active.Name}' has no layer for the dialog {type}.");
            return null;
        }

        var dialog = template.Build().Hidden().Get<BaseDialog>()
            ?? throw new InvalidOperationException($"The template '{template.Name}' has no dialog at its root.");
        dialog.Under(type == DialogType.TutorialHand ? root.GetLayerDialogWorldSpace() : root.GetLayerDialogManager());
        dialog.type = type;
        dialog.Init();
        return dialog;
    }

    public BaseDialog? GetDialog(DialogType type)
    {
        if (Cached(type) is { } cached)
            return cached is { IsMultiInstances: true, Object.IsActive: true } ? CreateDialog(type) : cached;
        dialogMap.Remove(type);
        return CreateDialog(type) is { } dialog ? dialogMap[type] = dialog : null;
    }

    /// <summary>For callers that count on the dialog being there, and know its class.</summary>
    public T GetDialog<T>(DialogType type) where T : BaseDialog => Expect<T>(GetDialog(type), type);

    public BaseDialog? ShowDialog(DialogType type, int tab = NoTab)
    {
        var dialog = GetDialog(type);
        if (dialog is not null)
            Push(dialog, tab);
        return dialog;
    }

    /// <inheritdoc cref="GetDialog{T}"/>
    public T ShowDialog<T>(DialogType type) where T : BaseDialog => Expect<T>(ShowDialog(type), type);

    public void ShowDialog(int type)
    {
        if (Enum.IsDefined((DialogType)type))
            ShowDialog((DialogType)type);
    }

    public bool IsShowingDialog(DialogType type) => Cached(type) is { Object.IsActive: true };

    /// <summary>The lowest of the dialogs on the screen. The tutorial's hand does not count.</summary>
    public BaseDialog? GetCurDialogShowing() => CoreManagers.Instance.IfAlive()?.GetLayerDialogManager()
        .Children.FirstOrDefault(static child => child.IsActive)?.Get<BaseDialog>();

    public void Push(BaseDialog dialog, int tab)
    {
        ForgetDestroyed();
        showingDialogs.Remove(dialog);
        showingDialogs.Add(dialog);
        if (tab >= 0)
            dialog.SetTab(tab);
        dialog.Show(false);
    }

    public bool Pop()
    {
        ForgetDestroyed();
        if (showingDialogs is not [.., var top])
            return false;
        Dismiss(top);
        return true;
    }

    public void CloseAll()
    {
        ForgetDestroyed();
        showingDialogs.ToList().ForEach(Dismiss);
    }

    public void HideDialog(DialogType type)
    {
        if (IsShowingDialog(type))
            dialogMap[type].Hide(false);
    }

    /// <summary>Destroys the dialog; the next request makes it anew.</summary>
    public void Remove(DialogType type)
    {
        if (!dialogMap.Remove(type, out var dialog) || !dialog.IsAlive())
            return;
        showingDialogs.Remove(dialog);
        // Its parting steps must not come after, and undo, the opening steps of whatever is shown next.
        dialog.Hidden().Object.Destroy();
    }

    static T Expect<T>(BaseDialog? dialog, DialogType type) where T : BaseDialog =>
        dialog as T ?? throw new InvalidOperationException($"The dialog {type} could not be made as a {typeof(T).Name}.");

    BaseDialog? Cached(DialogType type) => dialogMap.GetValueOrDefault(type).IfAlive();

    void ForgetDestroyed() => showingDialogs.RemoveAll(static dialog => !dialog.IsAlive());

    void Dismiss(BaseDialog dialog)
    {
        dialog.Hide(false);
        showingDialogs.Remove(dialog);
        if (!dialogMap.ContainsValue(dialog))
            dialog.Object.Destroy();
    }
}
