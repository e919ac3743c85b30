namespace Splashdown.Game;

// Generic forms of the second wiring step, one parameter per argument in type order.

public interface IInitializable<T>
{
    void Initialize(T instance1);
}

public interface IInitializable<T1, T2>
{
    void Initialize(T1 instance1, T2 instance2);
}

public interface IInitializable<T1, T2, T3>
{
    void Initialize(T1 instance1, T2 instance2, T3 instance3);
}

public interface IInitializable<T1, T2, T3, T4>
{
    void Initialize(T1 instance1, T2 instance2, T3 instance3, T4 instance4);
}

public interface IInitializable<T1, T2, T3, T4, T5>
{
    void Initialize(T1 instance1, T2 instance2, T3 instance3, T4 instance4, T5 instance5);
}
