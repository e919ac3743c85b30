using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Makes each listed button fire its row's ad point when clicked.</summary>
public sealed class ButtonOpenAD : Component
{
    public List<Buttons> buttons = new();

    protected override void OnCreate()
    {
        foreach (var row in buttons)
        {
            string actionName = row.pimNames;
            foreach (var button in row.button)
                button.OnClick.AddListener(() => OpenAD.Instance.PimAD(actionName, false, false));
        }
    }
}
