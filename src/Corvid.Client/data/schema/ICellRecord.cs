namespace ConfigData;

/// <summary>A row or cell record as the content builder sees it: filled from text, then written.</summary>
public interface ICellRecord
{
    void Fill(ICellSource cells);

    void Write(RawFile file);
}
