namespace Quillbex.UI;

/// <summary>A row of a table of figures: a name and its value.</summary>
public class BaseUIInformationElement : Component
{
    internal Text informationNameTxt = null!;
    internal Text informationValueTxt = null!;

    public virtual void UpdateInformation(string name, string value) =>
        (informationNameTxt.Value, informationValueTxt.Value) = (name, value);

    public virtual void Show() => Object.IsActive = true;

    public virtual void Hide() => Object.IsActive = false;
}
