/*
 * Hands a service one to seven collaborators in a single typed call, as UIManager receives its
 * UIConfig. Each form is a separate interface, inheriting neither another form nor the
 * parameterless IRegisterReference, so a caller must ask for the exact type arguments in their
 * exact order. Swapping two of them makes a different interface.
 */
namespace Splashdown.Game;

// Generic forms of the first wiring step, one parameter per collaborator in type order.

public interface IRegisterReference<T>
{
    void RegisterReference(T instance);
}

public interface IRegisterReference<T1, T2>
{
    void RegisterReference(T1 instance1, T2 instance2);
}

public interface IRegisterReference<T1, T2, T3>
{
    void RegisterReference(T1 instance1, T2 instance2, T3 instance3);
}

public interface IRegisterReference<T1, T2, T3, T4>
{
    void RegisterReference(T1 instance1, T2 instance2, T3 instance3, T4 instance4);
}

public interface IRegisterReference<T1, T2, T3, T4, T5>
{
    void RegisterReference(T1 instance1, T2 instance2, T3 instance3, T4 instance4, T5 instance5);
}

public interface IRegisterReference<T1, T2, T3, T4, T5, T6>
{
    void RegisterReference(T1 instance1, T2 instance2, T3 instance3, T4 instance4, T5 instance5, T6 instance6);
}

public interface IRegisterReference<T1, T2, T3, T4, T5, T6, T7>
{
    void RegisterReference(T1 instance1, T2 instance2, T3 instance3, T4 instance4, T5 instance5, T6 instance6, T7 instance7);
}
