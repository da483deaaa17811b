namespace Snaglist.Engine.Injection;

/// <summary>
/// Marks a field (private and readonly ones too) that the <see cref="Container"/> fills with what is bound for
/// its type. Declare it <c>private readonly T _name = null!;</c>: the container writes it after construction.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class InjectAttribute : Attribute
{
}
