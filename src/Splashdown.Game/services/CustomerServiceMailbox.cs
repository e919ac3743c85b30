using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>Where customer-service mail goes: the host tells the account, the program's settings give the domain.</summary>
public sealed class CustomerServiceMailbox : WorldSubsystem
{
    /// <summary>The longest account or domain the mail line shows; anything longer would cover the window.</summary>
    public const int MaxPartLength = 64;

    private string _domain = "";

    /// <summary>The part after the at sign; empty when none is configured.</summary>
    public string Domain { get => _domain; set => _domain = Capped(value, "domain"); }

    /// <summary>The full address for an account, without a dangling at sign when no domain is set.</summary>
    public string AddressOf(string account)
    {
        string shown = Capped(account, "account");
        return Domain.Length == 0 ? shown : shown + "@" + Domain;
    }

    private static string Capped(string part, string what)
    {
        if (part.Length <= MaxPartLength) return part;
        Log.Warning($"The customer-service mail {what} is {part.Length} characters long; showing its first {MaxPartLength}.");
        return part[..MaxPartLength];
    }
}
