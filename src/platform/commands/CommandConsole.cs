namespace Quillbex.Platform;

/// <summary>
/// A command line that the backquote key opens and closes. Its panel holds the field and whatever shows the answers.
/// </summary>
public sealed class CommandConsole(CommandShell shell, SceneObject panel, TextField field) : Component
{
    public event Action<Answer>? Answered;

    protected override void OnCreate()
    {
        // The key that opens the console also arrives as typed text.
        field.Changed += text => field.Value = text.Replace("`", "");
        field.Submitted += Submit;
    }

    protected override void OnEnable() => Keyboard.Pressed += Obey;

    protected override void OnDisable() => Keyboard.Pressed -= Obey;

    void Obey(Key key)
    {
        if (key is not (Key.Backquote or Key.Escape))
            return;
        panel.IsActive = key == Key.Backquote && !panel.IsActive;
        if (panel.IsActive)
            field.Focus();
    }

    void Submit(string line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;
        field.Value = "";
        var answer = shell.Run(line);
        Answered?.Invoke(answer);
    }
}
