using Splashdown.Engine.Storage;

namespace Splashdown.Desktop.Host;

/// <summary>
/// How the desktop stands in for the host application around the game: rewarded videos, and the answers to the
/// compliance items (a value shows an item, <see cref="Hidden"/> hides it). The compliance answers and the
/// customer-service mail domain come from the settings file, so a build can be set up without touching code.
/// </summary>
public sealed class HostSettings
{
    public const string Hidden = "-1";
    public const string Shown = "1";

    /// <summary>The ad points that ask for a rewarded video; every other call is an ordinary ad point, only logged.</summary>
    public static readonly string[] DefaultVideoMethods = { "WatchVideoReviveAward", "GetDoubleReward", "GetCoin", "GetGem", "OpenChest" };

    private const string EmailKey = "hostEmail";
    private const string MailDomainKey = "hostMailDomain";
    private const string MoreGameKey = "hostMoreGame";
    private const string PolicyKey = "hostPolicy";
    private const string ZhuxiaoKey = "hostZhuxiao";

    /// <summary>When false every video is "unavailable": the overlay says so and no reward is sent.</summary>
    public bool VideosAvailable { get; set; } = true;

    /// <summary>How long a stand-in video runs before its reward is sent.</summary>
    public float VideoSeconds { get; set; } = 3f;

    public string[] VideoMethods { get; set; } = DefaultVideoMethods;

    /// <summary>The customer-service account (the part before the at sign), or <see cref="Hidden"/>.</summary>
    public string Email { get; set; } = Hidden;

    /// <summary>The customer-service mail domain (the part after the at sign); without one the mail line stays hidden.</summary>
    public string MailDomain { get; set; } = "";

    public string MoreGame { get; set; } = Shown;
    public string Policy { get; set; } = Shown;
    public string Zhuxiao { get; set; } = Shown;

    public static HostSettings Load(PrefsStore store)
    {
        var settings = new HostSettings();
        settings.Email = Answer(store, EmailKey, settings.Email);
        settings.MailDomain = CleanDomain(store.GetString(MailDomainKey, settings.MailDomain));
        settings.MoreGame = Answer(store, MoreGameKey, settings.MoreGame);
        settings.Policy = Answer(store, PolicyKey, settings.Policy);
        settings.Zhuxiao = Answer(store, ZhuxiaoKey, settings.Zhuxiao);
        return settings;
    }

    /// <summary>Writes the compliance answers, so that the settings file shows what can be set.</summary>
    public void WriteTo(PrefsStore store)
    {
        store.SetString(EmailKey, Email);
        store.SetString(MailDomainKey, MailDomain);
        store.SetString(MoreGameKey, MoreGame);
        store.SetString(PolicyKey, Policy);
        store.SetString(ZhuxiaoKey, Zhuxiao);
    }

    // An empty or blank answer would show an item with nothing in it: treat it as hidden.
    private static string Answer(PrefsStore store, string key, string fallback)
    {
        if (!store.HasKey(key))
            return fallback;
        string value = store.GetString(key, Hidden).Trim();
        return value.Length == 0 ? Hidden : value;
    }

    /// <summary>The domain without a leading at sign; anything that cannot be a mail domain becomes empty.</summary>
    public static string CleanDomain(string domain)
    {
        string trimmed = domain.Trim().TrimStart('@');
        foreach (char c in trimmed)
            if (!(char.IsLetterOrDigit(c) || c == '.' || c == '-'))
                return "";
        return trimmed;
    }
}
