namespace Quillbex.Services;

/// <summary>Creates objects that are to last as long as the process.</summary>
public sealed class TemplateInitModule : InitModule
{
    public Template?[] templates = [];

    public override void CreateComponent(Initialiser initialiser)
    {
        foreach (var template in templates)
        {
            if (template is null)
                Log.Error("[Initialiser]: Custom template can't be empty!");
            else
                template.Instantiate(initialiser);
        }
    }
}
