using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Where customer-service mail goes: the host tells the account, the program's settings give the domain.</summary>
public sealed class CustomerServiceMailbox : WorldSubsystem
{
    /// <summary>The part after the at sign; empty when none is configured.</summary>
    public string Domain { get; set; } = "";

    /// <summary>The full address for an account, without a dangling at sign when no domain is set.</summary>
    public string AddressOf(string account) => Domain.Length == 0 ? account : account + "@" + Domain;
}
