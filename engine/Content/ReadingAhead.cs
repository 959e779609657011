namespace Tolvo.Engine;

/// <summary>Asks a template's parts to read now what they would read the first time they are needed in play.</summary>
public static class ReadingAhead
{
    extension(SceneObject template)
    {
        /// <summary>Every part that reads ahead, switched-off ones among them: they read as they are first switched on.</summary>
        public void ReadPartsAhead()
        {
            foreach (var part in template.GetComponentsInChildren<IReadsAhead>(includeInactive: true))
            {
                part.ReadAhead();
            }
        }
    }
}
