/// <summary>A graphic with a grey mode of its own.</summary>
public interface IGrayUI
{
    void SetGray(bool gray);
}
