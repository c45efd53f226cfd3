namespace Curbside.Platform.Animation;

/// <summary>One value per <see cref="PoseChannel"/>; poses are blended channel by channel.</summary>
public sealed class CharacterPose
{
    public static readonly int ChannelCount = Enum.GetValues<PoseChannel>().Length;

    private readonly float[] _values = new float[ChannelCount];

    public float this[PoseChannel channel]
    {
        get => _values[(int)channel];
        set => _values[(int)channel] = value;
    }

    public void Clear() => Array.Clear(_values);

    /// <summary>Moves every channel the given share of the way to <paramref name="other"/>.</summary>
    public void BlendTowards(CharacterPose other, float weight)
    {
        if (weight <= 0f)
            return;
        for (var i = 0; i < _values.Length; i++)
            _values[i] += (other._values[i] - _values[i]) * weight;
    }

    /// <summary>Moves the channels from <paramref name="first"/> to <paramref name="last"/> only.</summary>
    public void BlendTowards(CharacterPose other, float weight, PoseChannel first, PoseChannel last)
    {
        if (weight <= 0f)
            return;
        for (var i = (int)first; i <= (int)last; i++)
            _values[i] += (other._values[i] - _values[i]) * weight;
    }

    public void Add(CharacterPose other, float weight)
    {
        if (weight <= 0f)
            return;
        for (var i = 0; i < _values.Length; i++)
            _values[i] += other._values[i] * weight;
    }
}
