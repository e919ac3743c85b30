using System.ComponentModel;
using Component = Splashdown.Engine.Component;

namespace Modules.DesignPatterns.MVVMs;

/// <summary>A view component that follows one view model and shows its current values as soon as it is bound.</summary>
public abstract class BaseView<TViewModel> : Component where TViewModel : BaseModel
{
    protected TViewModel? viewModel;

    public virtual void BindViewModel(TViewModel vm)
    {
        viewModel = vm;
        vm.PropertyChanged += OnViewModelPropertyChanged;
        BindUIElements();
        foreach (var change in ViewModelProperties<TViewModel>.Changes) OnViewModelPropertyChanged(viewModel, change);
    }

    protected abstract void BindUIElements();

    protected abstract void OnViewModelPropertyChanged(object? sender, PropertyChangedEventArgs e);
}
