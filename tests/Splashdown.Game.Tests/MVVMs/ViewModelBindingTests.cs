/*
 * Pins down how a view model announces changes, how a bound view replays and then follows them,
 * and how UIDataBinder joins widgets to getters and setters. RecordingView turns each callback
 * into a string in Calls, so the order of binding, replay and later changes can be compared as one
 * list. FakeWidget and FakeLabel take the place of real UI: writing Value is silent, while
 * PlayerSets raises ValueChanged, which lets a test separate the binder's first fill from input by
 * the player.
 */
using System.ComponentModel;
using Modules.DesignPatterns.MVVMs;

namespace Splashdown.Game.Tests.MVVMs;

public class ViewModelBindingTests
{
    private class PlayerViewModel : BaseViewModel
    {
        private string _name = "";
        private int _coins;
        private bool _muted;

        public string Name { get => _name; set => SetField(ref _name, value, nameof(Name)); }
        public int Coins { get => _coins; set => SetField(ref _coins, value, nameof(Coins)); }
        public bool Muted { get => _muted; set => SetField(ref _muted, value, nameof(Muted)); }

        /// <summary>
        /// Passes on SetField's bool result, which a property setter has no way to return.
        /// </summary>
        public bool Assign(int coins) => SetField(ref _coins, coins, nameof(Coins));
    }

    private sealed class RacerViewModel : PlayerViewModel
    {
        /// <summary>
        /// Has no setter and so raises no change event; the replay at binding is what brings it
        /// into Calls.
        /// </summary>
        public float Speed => 1f;
    }

    private sealed class RecordingView<TViewModel> : BaseView<TViewModel> where TViewModel : BaseModel
    {
        public readonly List<string> Calls = new();

        protected override void BindUIElements() => Calls.Add("bind");

        /// <summary>
        /// Keeps the name alone, so a replayed property and a later change look the same in Calls.
        /// </summary>
        protected override void OnViewModelPropertyChanged(object? sender, PropertyChangedEventArgs e) => Calls.Add(e.PropertyName!);
    }

    private sealed class FakeWidget<T> : IEditableWidget<T>
    {
        public T Value { get; set; } = default!;
        public event Action<T>? ValueChanged;

        public void PlayerSets(T value)
        {
            // Stored before the event, so a handler that reads the widget finds the new value.
            Value = value;
            ValueChanged?.Invoke(value);
        }
    }

    private sealed class FakeLabel : ITextDisplay
    {
        public string Shown = "";
        public string Text { set => Shown = value; }
    }

    /// <summary>
    /// Coins start at 0: assigning 0 returns false and raises nothing, assigning 5 returns true and
    /// raises one event.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(5, true, 1)]
    public void SetField_announces_only_a_real_change(int newCoins, bool changed, int events)
    {
        var vm = new PlayerViewModel();
        var names = new List<string?>();
        vm.PropertyChanged += (sender, e) => { Assert.Same(vm, sender); names.Add(e.PropertyName); };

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
        // Drops the "bind" and replay entries of both bindings, leaving room for later changes
        // alone.
        view.Calls.Clear();

        second.Coins = 3;
        first.Muted = true;

        Assert.Equal(new[] { "Coins", "Muted" }, view.Calls);
    }

    [Fact]
    public void Text_binding_fills_the_label_once()
    {
        var label = new FakeLabel();
        UIDataBinder.BindText(label, () => "120", null);
        Assert.Equal("120", label.Shown);
    }

    [Fact]
    public void Editable_widgets_start_from_the_model_and_send_only_player_changes_back()
    {
        var slider = new FakeWidget<float>();
        var toggle = new FakeWidget<bool>();
        var input = new FakeWidget<string>();
        var written = new List<object>();

        UIDataBinder.BindSlider(slider, () => 0.25f, v => written.Add(v));
        UIDataBinder.BindToggle(toggle, () => true, v => written.Add(v));
        UIDataBinder.BindInputField(input, () => "Ann", v => written.Add(v));
        // Three bindings have filled three widgets by now, yet no setter may have run.
        Assert.Empty(written);
        Assert.Equal((0.25f, true, "Ann"), (slider.Value, toggle.Value, input.Value));

        slider.PlayerSets(0.75f);
        toggle.PlayerSets(false);
        input.PlayerSets("Bob");
        Assert.Equal(new object[] { 0.75f, false, "Bob" }, written);
    }

    [Fact]
    public void A_slider_bound_without_a_setter_can_be_moved_without_effect()
    {
        var slider = new FakeWidget<float>();
        var model = 0.5f;
        // The getter captures the local, so 0.5 after the move shows that nothing wrote back, and
        // the null setter must not make the event throw.
        UIDataBinder.BindSlider(slider, () => model, null);

        slider.PlayerSets(0.9f);

        Assert.Equal(0.5f, model);
        Assert.Equal(0.9f, slider.Value);
    }
}
