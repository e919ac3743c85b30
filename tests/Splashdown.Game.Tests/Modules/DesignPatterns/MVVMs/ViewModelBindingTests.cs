/*
 * Checks how view-model changes reach a view and how widgets are bound to model values. The view
 * tests bind small view models to a recording view, whose call list shows the order of binding and
 * replay as well as later notifications. The widget tests go through UIDataBinder: the slider is
 * dragged in a live engine world frame by frame, while the toggle and text field are replaced by a
 * fake that raises its change event on demand. Setters count or record their writes, so a write
 * made by the binding itself would show up.
 */
using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Modules.DesignPatterns.MVVMs;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.Modules.DesignPatterns.MVVMs;

public class ViewModelBindingTests
{
    private class PlayerViewModel : BaseViewModel
    {
        private string _name = "";
        private int _coins;
        private bool _muted;

        /// <summary>
        /// The replay tests assert the declaration order of these properties, so moving, adding or
        /// renaming a public one changes their expected lists.
        /// </summary>
        public string Name { get => _name; set => SetField(ref _name, value, nameof(Name)); }
        public int Coins { get => _coins; set => SetField(ref _coins, value, nameof(Coins)); }
        public bool Muted { get => _muted; set => SetField(ref _muted, value, nameof(Muted)); }

        /// <summary>
        /// Hands back SetField's result, which a property setter has no way to return.
        /// </summary>
        public bool Assign(int coins) => SetField(ref _coins, coins, nameof(Coins));
    }

    private sealed class RacerViewModel : PlayerViewModel
    {
        /// <summary>
        /// With no setter and no change event of its own, this value can reach a view only through
        /// the replay at binding.
        /// </summary>
        [SuppressMessage("Performance", "CA1822", Justification = "A view model's member, read through its instance.")]
        public float Speed => 1f;
    }

    private sealed class RecordingView<TViewModel> : BaseView<TViewModel> where TViewModel : BaseModel
    {
        public readonly List<string> Calls = new();

        protected override void BindUIElements() => Calls.Add("bind");

        protected override void OnViewModelPropertyChanged(object? sender, PropertyChangedEventArgs e) => Calls.Add(e.PropertyName!);
    }

    /// <summary>
    /// Assigning Value is silent here; only PlayerSets raises the event. That keeps a value pushed
    /// in by the binding apart from a change made by the player.
    /// </summary>
    private sealed class FakeWidget<T> : IEditableWidget<T>
    {
        public T Value { get; set; } = default!;
        public event Action<T>? ValueChanged;

        public void PlayerSets(T value)
        {
            // Stored before the event is raised, so a handler that reads Value sees the new one.
            Value = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>A live canvas with one 500-wide slider whose left edge is at x = 100, and a finger to drag it.</summary>
    private sealed class SliderScreen
    {
        public SliderScreen()
        {
            World = new EngineWorld();
            Input = new ScriptedInput { WindowWidth = 1080, WindowHeight = 1920 };
            World.InputSource = Input;
            var canvas = UiObjects.CreateCanvas();
            SceneObject.Attach(canvas.SceneObject);
            var back = UiObjects.Create<Image>("Slider", canvas.Rect);
            // Places the 500 by 50 bar 100 in from the left and 100 down from the top, so the
            // finger's height of 125 falls on it.
            back.Rect.Place(new Vector2(0f, 1f), new Vector2(500f, 50f), new Vector2(100f, -100f));
            Slider = back.SceneObject.AddComponent<Slider>();
        }

        public EngineWorld World { get; }
        public ScriptedInput Input { get; }
        public Slider Slider { get; }

        public void PlayerDrags(float fromX, float toX)
        {
            // A frame follows each finger step, so the world meets the press, the move and the
            // release one at a time.
            Input.Press(fromX, 125f);
            World.Frame(1f / 60f);
            Input.MoveTo(toX, 125f);
            World.Frame(1f / 60f);
            Input.Release();
            World.Frame(1f / 60f);
        }
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(5, true, 1)]
    public void SetField_announces_only_a_real_change(int newCoins, bool changed, int events)
    {
        var vm = new PlayerViewModel();
        var names = new List<string?>();
        vm.PropertyChanged += (sender, e) => { Assert.Same(vm, sender); names.Add(e.PropertyName); };

        // Coins starts at 0, so assigning 0 returns false and raises nothing, while assigning 5
        // returns true and raises one event named Coins.
        Assert.Equal(changed, vm.Assign(newCoins));
        Assert.Equal(newCoins, vm.Coins);
        Assert.Equal(events, names.Count);
        if (events > 0) Assert.Equal("Coins", names[0]);
    }

    [Fact]
    public void Binding_replays_every_public_property_in_declaration_order_after_the_elements_are_bound()
    {
        var view = new RecordingView<PlayerViewModel>();
        view.BindViewModel(new PlayerViewModel());

        // "bind" has to come first: the replay calls the change handler, which in a real view
        // writes to elements that must exist by then.
        Assert.Equal(new[] { "bind", "Name", "Coins", "Muted" }, view.Calls);
    }

    [Fact]
    public void Replay_lists_base_class_properties_before_the_derived_ones()
    {
        var view = new RecordingView<RacerViewModel>();
        view.BindViewModel(new RacerViewModel());

        Assert.Equal(new[] { "bind", "Name", "Coins", "Muted", "Speed" }, view.Calls);
    }

    [Fact]
    public void A_bound_view_follows_later_changes_and_keeps_listening_to_an_earlier_model()
    {
        var first = new PlayerViewModel();
        var second = new PlayerViewModel();
        var view = new RecordingView<PlayerViewModel>();
        view.BindViewModel(first);
        view.BindViewModel(second);
        // Drops the bind and replay entries of both models, leaving only what the later changes
        // add.
        view.Calls.Clear();

        second.Coins = 3;
        first.Muted = true;

        // The recorded names carry no sender, but only the first model changed Muted, so its entry
        // proves that binding the second did not end the first subscription.
        Assert.Equal(new[] { "Coins", "Muted" }, view.Calls);
    }

    [Fact]
    public void Text_binding_fills_a_screen_label_and_a_world_label_once()
    {
        new EngineWorld().MakeCurrent();
        var screen = UiObjects.Create<Label>("Coins", UiObjects.CreateCanvas().Rect);
        var world = new WorldLabel();
        SceneObject.Attach(new SceneObject("Sign", world));
        var coins = 120;

        UIDataBinder.BindText(screen, () => coins.ToString(), null);
        UIDataBinder.BindText(world, () => "Lv " + coins, null);
        // The getters capture this variable, so a label that read its getter again would show 200.
        // Both keep 120, the value at the time of binding.
        coins = 200;

        Assert.Equal(("120", "Lv 120"), (screen.Text, world.Text));
    }

    [Theory]
    [InlineData(true, 0.75f)]
    [InlineData(false, 0.25f)]
    public void A_bound_slider_starts_from_the_model_and_only_the_players_drag_reaches_the_setter(bool withSetter, float modelAfterDrag)
    {
        var screen = new SliderScreen();
        float model = 0.25f;
        int writes = 0;
        // A null setter makes the binding one-way: the slider still follows the finger to 0.75,
        // but the model stays at 0.25.
        Action<float>? setter = withSetter ? v => { model = v; writes++; } : null;

        UIDataBinder.BindSlider(screen.Slider, () => model, setter);
        Assert.Equal(0.25f, screen.Slider.Value);
        // Showing the model's starting value must not come back through the setter as if the
        // player had chosen it.
        Assert.Equal(0, writes);

        // On a bar from 100 to 600, x = 225 is (225 - 100) / 500 = 0.25, where the slider already
        // stands, and x = 475 is 0.75.
        screen.PlayerDrags(225f, 475f);

        Assert.Equal(0.75f, screen.Slider.Value, 3);
        Assert.Equal(modelAfterDrag, model, 3);
    }

    [Fact]
    public void Toggles_and_text_fields_start_from_the_model_and_send_only_player_changes_back()
    {
        var toggle = new FakeWidget<bool>();
        var input = new FakeWidget<string>();
        // One list serves both widgets, so the final check covers the order of the writes as well
        // as their values.
        var written = new List<object>();

        UIDataBinder.BindToggle(toggle, () => true, v => written.Add(v));
        UIDataBinder.BindInputField(input, () => "Ann", v => written.Add(v));
        Assert.Empty(written);
        Assert.Equal((true, "Ann"), (toggle.Value, input.Value));

        toggle.PlayerSets(false);
        input.PlayerSets("Bob");
        Assert.Equal(new object[] { false, "Bob" }, written);
    }
}
