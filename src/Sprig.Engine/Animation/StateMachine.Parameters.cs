namespace Sprig.Engine;

public sealed partial class StateMachine
{
    private readonly Dictionary<int, float> _values = [];
    private readonly HashSet<int> _triggers = [];

    /// <summary>The id of a state or parameter name: the same in every run, and never 0.</summary>
    public static int Hash(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
            hash = (hash ^ letter) * 16777619;
        return hash == 0 ? 1 : (int)hash;
    }

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void Fire(int trigger) => _triggers.Add(trigger);

    public void Fire(string trigger) => Fire(Hash(trigger));

    /// <summary>Takes back a trigger that no transition has used.</summary>
    public void Withdraw(int trigger) => _triggers.Remove(trigger);

    public float GetFloat(int parameter) => _values.GetValueOrDefault(parameter);

    public float GetFloat(string parameter) => GetFloat(Hash(parameter));

    public void SetFloat(int parameter, float value) => _values[parameter] = value;

    public void SetFloat(string parameter, float value) => SetFloat(Hash(parameter), value);

    public bool GetBool(int parameter) => GetFloat(parameter) != 0;

    public bool GetBool(string parameter) => GetBool(Hash(parameter));

    public void SetBool(int parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public void SetBool(string parameter, bool value) => SetBool(Hash(parameter), value);
}
