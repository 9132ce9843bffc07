using Lumora.Game.Data.Enemies;

namespace Lumora.Game.Gameplay.Map;

/// <summary>
/// Blows the storms of a level: each one starts once the map has scrolled past its first distance and dies down past
/// its second. The last storm of a level keeps blowing to its end.
/// </summary>
public sealed class SpawnStorm : Component
{
    public required DataStorm dataStorm;

    /// <summary>The storm itself, made once and shown again for every later storm.</summary>
    public required Template gStorm;

    private bool isInitStorm;
    private bool isShowingStorm;
    private List<DataElementStorm> listDataStorm = [];
    private int numStorm;
    private int currentStorm;
    private DataElementStorm? dataStormCurrent;
    private Node? storm;
    private Particles? parStorm;

    /// <summary>Whether a storm blows now.</summary>
    public bool IsShowing => isShowingStorm && storm is { ActiveSelf: true };

    /// <summary>Prepares the storms of a level; a level without any has none.</summary>
    public void Init(int level)
    {
        storm?.SetActive(false);
        isShowingStorm = false;
        if (!dataStorm.dataStorm.TryGetValue(level, out var storms) || storms.Count == 0)
        {
            isInitStorm = false;
            return;
        }
        listDataStorm = storms;
        numStorm = storms.Count;
        currentStorm = 0;
        dataStormCurrent = storms[0];
        isInitStorm = true;
        // Made ready but idle: the storm only shows once its distance is passed.
        storm ??= gStorm.Instantiate(Node);
        storm.SetActive(false);
        parStorm = storm.Get<Particles>();
    }

    /// <summary>Every frame, with the world height of the scrolling container.</summary>
    public void UpdateStorm(float posY)
    {
        if (!isInitStorm || dataStormCurrent is null)
            return;
        float distance = -posY;
        if (!isShowingStorm)
        {
            if (dataStormCurrent.posXStart < distance)
            {
                isShowingStorm = true;
                currentStorm++;
                InitStorm();
            }
            return;
        }
        if (currentStorm >= numStorm)
            isInitStorm = false;
        else if (distance > dataStormCurrent.posXEnd)
        {
            isShowingStorm = false;
            parStorm?.Stop();
            dataStormCurrent = listDataStorm[currentStorm];
        }
    }

    private void InitStorm()
    {
        if (storm is null)
            return;
        if (storm.ActiveSelf)
            parStorm?.Play();
        else
            storm.SetActive(true);
    }
}
