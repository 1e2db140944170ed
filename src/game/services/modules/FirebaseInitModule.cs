namespace Quillbex.Services;

/// <summary>Starts analytics and the remote configuration.</summary>
public sealed class FirebaseInitModule : InitModule
{
    public override void CreateComponent(Initialiser initialiser) => initialiser.Object.Add<FirebaseManager>().Init();
}
