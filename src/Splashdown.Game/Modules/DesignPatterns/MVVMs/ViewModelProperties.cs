using System.ComponentModel;
using System.Reflection;

namespace Modules.DesignPatterns.MVVMs;

/// <summary>
/// The public properties of one view-model type, base class first and each class in declaration order,
/// worked out once per type so that binding a view does not walk the metadata again.
/// </summary>
internal static class ViewModelProperties<TViewModel> where TViewModel : BaseModel
{
    public static readonly PropertyChangedEventArgs[] Changes = Collect();

    private static PropertyChangedEventArgs[] Collect()
    {
        var chain = new List<Type>();
        for (Type? type = typeof(TViewModel); type != null && type != typeof(object); type = type.BaseType) chain.Add(type);
        chain.Reverse();

        var changes = new List<PropertyChangedEventArgs>();
        foreach (var type in chain)
        {
            var declared = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            // Metadata tokens follow source order within a type; reflection itself promises no order.
            Array.Sort(declared, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var property in declared)
            {
                if (property.GetIndexParameters().Length > 0) continue;
                if (ContainsName(changes, property.Name)) continue; // an override or a hiding member was already listed
                changes.Add(new PropertyChangedEventArgs(property.Name));
            }
        }
        return changes.ToArray();
    }

    private static bool ContainsName(List<PropertyChangedEventArgs> changes, string name)
    {
        foreach (var change in changes) if (change.PropertyName == name) return true;
        return false;
    }
}
