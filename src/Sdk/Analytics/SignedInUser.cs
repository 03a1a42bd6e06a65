namespace Sdk.Analytics;

/// <summary>The signed-in user of the sign-in stand-in.</summary>
public sealed record SignedInUser(string UserId, string ProviderId, string DisplayName);

public enum SignInOutcome { Completed, Canceled, Faulted }

/// <summary>The result of a sign-in: its outcome, the user on success, the error on failure.</summary>
public sealed record SignInResult(SignInOutcome Outcome, SignedInUser? User, Exception? Error);
