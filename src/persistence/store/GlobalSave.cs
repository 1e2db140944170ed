namespace Quillbex.Persistence;

/// <summary>The containers of saved data of the app framework.</summary>
public sealed class GlobalSave
{
    public object[] SaveObjects = [];
}

public sealed class SaveManager;
