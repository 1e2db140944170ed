namespace Quillbex.UI;

/// <summary>A button that shrinks a little while it is held, and can take other things along with it.</summary>
public sealed class MoveWithButton : Button
{
    public enum Direction { Up, Down, Left, Right }

    const float PressedScale = 0.9f, ScaleSeconds = 0.1f;

    public List<SceneObject> moveWithTextList = [];
    public Direction moveDirection;
    public int pixelAmount;

    /// <summary>Whether the row layout on this object rests during a press.</summary>
    public bool _checkBtnPlayDaily;

    /// <summary>With none, the button itself shrinks.</summary>
    public Image? _imgScale;

    bool hasPressed;
    Motion? _seq;

    Vector2 Offset => pixelAmount * moveDirection switch
    {
        Direction.Up => Vector2.UnitY,
        Direction.Down => -Vector2.UnitY,
        Direction.Left => -Vector2.UnitX,
        Direction.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    public void MoveItemWithButton() => moveWithTextList.ForEach(item => item.AnchoredPosition += Offset);

    public void ResetPosition() => moveWithTextList.ForEach(item => item.AnchoredPosition -= Offset);

    protected override void OnPress()
    {
        base.OnPress();
        EnableLayout(false);
        if (!Interactable)
            return;
        hasPressed = true;
        Scale(PressedScale);
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        this.After(0, () =>
        {
            if (hasPressed)
                Scale(1);
            hasPressed = false;
            EnableLayout(true);
        });
    }

    protected override void OnDestroy() => _seq?.Kill();

    void EnableLayout(bool isEnabled)
    {
        if (_checkBtnPlayDaily)
            Object.Get<Stack>()?.Enabled = isEnabled;
    }

    void Scale(float scale)
    {
        _seq?.Kill();
        _seq = (_imgScale?.Object ?? Object).ScaleTo(scale, ScaleSeconds);
    }
}
