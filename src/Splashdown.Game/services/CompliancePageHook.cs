using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>A compliance item that opens a host page when pressed (its button is wired on the first activation).</summary>
public abstract class CompliancePageHook : ComplianceHook
{
    public bool FirstEnable;

    /// <summary>The host method that opens the page.</summary>
    protected abstract string PageMethod { get; }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (FirstEnable)
            return;
        FirstEnable = true;
        GetComponent<Button>()?.OnClick.AddListener(OpenPage);
    }

    protected void OpenPage() => CallHost(PageMethod);
}
