namespace Utils;

/// <summary>An asset reference that wants to hear when its asset is asked for.</summary>
public interface IAssetReference
{
    void StartLoading();

    /// <param name="dataLoad">False when the request found a load already started.</param>
    void Loaded(bool dataLoad);
}
