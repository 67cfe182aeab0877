namespace Pyrrix.App.Online.Status;

/// <summary>One step of the sign-in chain that the account services take when the step before it is through.</summary>
public interface ISignInStep
{
    void Login();
}

/// <summary>
/// The steps that the account services offer: the game services' sign-in that opens the chain, the backend login with the
/// game services' code, and the cloud sign-in with its statistics fetch. Each is null until its owner registers it.
/// </summary>
public static class SignInSteps
{
    private static readonly PerWorld<ISignInStep?> gameServices = new();
    private static readonly PerWorld<ISignInStep?> backend = new();
    private static readonly PerWorld<ISignInStep?> cloud = new();

    public static ISignInStep? GameServices { get => gameServices.Value; set => gameServices.Value = value; }

    public static ISignInStep? Backend { get => backend.Value; set => backend.Value = value; }

    public static ISignInStep? Cloud { get => cloud.Value; set => cloud.Value = value; }
}
