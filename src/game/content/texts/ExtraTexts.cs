namespace Gravelpeak.Content.Texts;

/// <summary>
/// Texts the shipped language table has no place for (the desktop settings, the driving keys, a few
/// captions and buttons of our own), one line per language in the table's numbering: English, Turkish, German, French,
/// Spanish, Portuguese, Italian, Russian, Polish, Dutch.
/// </summary>
public static class ExtraTexts
{
    public static readonly IReadOnlyDictionary<string, string[]> Lines = new Dictionary<string, string[]>
    {
        ["game"] = ["GAME", "OYUN", "SPIEL", "JEU", "JUEGO", "JOGO", "GIOCO", "ИГРА", "GRA", "SPEL"],
        ["desktop"] = ["WINDOW AND SOUND", "PENCERE VE SES", "FENSTER UND TON", "FENÊTRE ET SON", "VENTANA Y SONIDO", "JANELA E SOM", "FINESTRA E AUDIO", "ОКНО И ЗВУК", "OKNO I DŹWIĘK", "VENSTER EN GELUID"],
        ["keys"] = ["DRIVING KEYS", "SÜRÜŞ TUŞLARI", "FAHRTASTEN", "TOUCHES DE CONDUITE", "TECLAS DE CONDUCCIÓN", "TECLAS DE CONDUÇÃO", "TASTI DI GUIDA", "КЛАВИШИ ВОЖДЕНИЯ", "KLAWISZE JAZDY", "RIJTOETSEN"],
        ["window"] = ["Window", "Pencere", "Fenster", "Fenêtre", "Ventana", "Janela", "Finestra", "Окно", "Okno", "Venster"],
        ["window size"] = ["Window size", "Pencere boyutu", "Fenstergröße", "Taille", "Tamaño", "Tamanho", "Dimensioni", "Размер окна", "Rozmiar okna", "Venstergrootte"],
        ["vsync"] = ["Vsync", "Dikey eşitleme", "VSync", "Synchro V", "Sincronía V", "Sincronia V", "Sincronia V", "Верт. синхр.", "Synchr. pionowa", "VSync"],
        ["volume"] = ["Volume", "Ses düzeyi", "Lautstärke", "Volume", "Volumen", "Volume", "Volume", "Громкость", "Głośność", "Volume"],
        ["windowed"] = ["Windowed", "Pencerede", "Fenster", "Fenêtré", "En ventana", "Em janela", "In finestra", "В окне", "W oknie", "In venster"],
        ["fullscreen"] = ["Fullscreen", "Tam ekran", "Vollbild", "Plein écran", "Pantalla completa", "Ecrã inteiro", "Schermo intero", "Весь экран", "Pełny ekran", "Volledig scherm"],
        ["command line"] =
        [
            "(command line)", "(komut satırı)", "(Befehlszeile)", "(ligne de commande)", "(línea de comandos)",
            "(linha de comandos)", "(riga di comando)", "(командная строка)", "(wiersz poleceń)", "(opdrachtregel)",
        ],
        ["on"] = ["On", "Açık", "An", "Oui", "Sí", "Sim", "Sì", "Вкл.", "Wł.", "Aan"],
        ["off"] = ["Off", "Kapalı", "Aus", "Non", "No", "Não", "No", "Выкл.", "Wył.", "Uit"],
        ["note"] =
        [
            "F11 also switches fullscreen. The window size is used while windowed.",
            "F11 de tam ekrana geçer. Pencere boyutu pencere modunda kullanılır.",
            "F11 schaltet auch auf Vollbild. Die Fenstergröße gilt im Fenstermodus.",
            "F11 bascule aussi en plein écran. La taille sert en mode fenêtré.",
            "F11 también cambia a pantalla completa. El tamaño se usa en ventana.",
            "F11 também muda para ecrã inteiro. O tamanho é usado em janela.",
            "F11 passa anche a schermo intero. Le dimensioni valgono in finestra.",
            "F11 тоже включает весь экран. Размер окна действует в оконном режиме.",
            "F11 też włącza pełny ekran. Rozmiar okna działa w trybie okna.",
            "F11 schakelt ook naar volledig scherm. De grootte geldt in venstermodus.",
        ],
        ["Throttle"] = ["Throttle", "Gaz", "Gas", "Accélérer", "Acelerar", "Acelerar", "Accelera", "Газ", "Gaz", "Gas"],
        ["Brake"] = ["Brake", "Fren", "Bremse", "Freiner", "Frenar", "Travar", "Frena", "Тормоз", "Hamulec", "Remmen"],
        ["Left"] = ["Steer left", "Sola dön", "Links lenken", "Tourner à gauche", "Girar a la izquierda", "Virar à esquerda", "Sterza a sinistra", "Руль влево", "Skręt w lewo", "Links sturen"],
        ["Right"] = ["Steer right", "Sağa dön", "Rechts lenken", "Tourner à droite", "Girar a la derecha", "Virar à direita", "Sterza a destra", "Руль вправо", "Skręt w prawo", "Rechts sturen"],
        ["StartEngine"] = ["Start engine", "Motoru çalıştır", "Motor starten", "Démarrer", "Arrancar", "Ligar o motor", "Avvia motore", "Запуск двигателя", "Uruchom silnik", "Motor starten"],
        ["GearUp"] = ["Gear up", "Vites yükselt", "Hochschalten", "Rapport +", "Subir marcha", "Subir mudança", "Marcia su", "Передача вверх", "Bieg w górę", "Opschakelen"],
        ["GearDown"] = ["Gear down", "Vites düşür", "Runterschalten", "Rapport -", "Bajar marcha", "Baixar mudança", "Marcia giù", "Передача вниз", "Bieg w dół", "Terugschakelen"],
        ["Camera"] = ["Camera view", "Kamera", "Kamera", "Caméra", "Cámara", "Câmara", "Telecamera", "Камера", "Kamera", "Camera"],
        ["Rope"] = ["Rope", "Halat", "Seilwinde", "Treuil", "Cabrestante", "Guincho", "Verricello", "Трос", "Wyciągarka", "Lier"],
        ["Differential"] = ["Differential lock", "Diferansiyel kilidi", "Differenzialsperre", "Blocage du différentiel", "Bloqueo del diferencial", "Bloqueio do diferencial", "Blocco differenziale", "Блокировка дифф.", "Blokada dyferencjału", "Sperdifferentieel"],
        ["default keys"] = ["Default keys", "Varsayılan tuşlar", "Standardtasten", "Touches par défaut", "Teclas por defecto", "Teclas predefinidas", "Tasti predefiniti", "Клавиши по умолчанию", "Domyślne klawisze", "Standaardtoetsen"],
        ["subtitle"] =
        [
            "HEAVY HAULING OFF THE ROAD", "YOL DIŞINDA AĞIR YÜK", "SCHWERTRANSPORT IM GELÄNDE", "TRANSPORT LOURD HORS PISTE",
            "CARGA PESADA FUERA DE LA CARRETERA", "CARGA PESADA FORA DE ESTRADA", "TRASPORTI PESANTI FUORISTRADA", "ТЯЖЁЛЫЕ ГРУЗЫ ПО БЕЗДОРОЖЬЮ",
            "CIĘŻKI TRANSPORT W TERENIE", "ZWAAR TRANSPORT OFFROAD",
        ],
        ["press continue"] =
        [
            "Press continue to drive.", "Sürmek için devam et'e bas.", "Zum Losfahren auf Weiter drücken.", "Appuyez sur continuer pour rouler.",
            "Pulsa continuar para conducir.", "Prime continuar para conduzir.", "Premi continua per guidare.", "Нажмите «Далее», чтобы ехать.",
            "Naciśnij dalej, aby jechać.", "Druk op verder om te rijden.",
        ],
        ["next level"] = ["NEXT LEVEL", "SONRAKİ BÖLÜM", "NÄCHSTES LEVEL", "NIVEAU SUIVANT", "SIGUIENTE NIVEL", "PRÓXIMA FASE", "PROSSIMO LIVELLO", "СЛЕДУЮЩИЙ УРОВЕНЬ", "NASTĘPNY POZIOM", "VOLGEND LEVEL"],
        ["locked"] = ["LOCKED", "KİLİTLİ", "GESPERRT", "VERROUILLÉ", "BLOQUEADO", "BLOQUEADO", "BLOCCATO", "ЗАКРЫТО", "ZABLOKOWANY", "VERGRENDELD"],
        ["new level"] =
        [
            "NEW LEVEL UNLOCKED!", "YENİ BÖLÜM AÇILDI!", "NEUES LEVEL FREIGESCHALTET!", "NOUVEAU NIVEAU DÉBLOQUÉ !",
            "¡NUEVO NIVEL DESBLOQUEADO!", "NOVO NÍVEL DESBLOQUEADO!", "NUOVO LIVELLO SBLOCCATO!", "НОВЫЙ УРОВЕНЬ ОТКРЫТ!",
            "NOWY POZIOM ODBLOKOWANY!", "NIEUW LEVEL ONTGRENDELD!",
        ],
        ["all owned"] =
        [
            "Every truck is yours.", "Bütün kamyonlar senin.", "Alle Lastwagen gehören dir.", "Tous les camions sont à toi.",
            "Todos los camiones son tuyos.", "Todos os camiões são teus.", "Tutti i camion sono tuoi.", "Все грузовики уже твои.",
            "Wszystkie ciężarówki są twoje.", "Alle trucks zijn van jou.",
        ],
        ["press a key"] =
        [
            "press a key (Esc cancels)", "bir tuşa bas (Esc iptal)", "Taste drücken (Esc bricht ab)", "appuyez sur une touche (Échap annule)",
            "pulsa una tecla (Esc cancela)", "prime uma tecla (Esc cancela)", "premi un tasto (Esc annulla)", "нажмите клавишу (Esc — отмена)",
            "naciśnij klawisz (Esc anuluje)", "druk op een toets (Esc annuleert)",
        ],
        ["not saved"] =
        [
            "PROGRESS WILL NOT BE SAVED", "İLERLEME KAYDEDİLMEYECEK", "FORTSCHRITT WIRD NICHT GESPEICHERT", "LA PROGRESSION NE SERA PAS ENREGISTRÉE",
            "EL PROGRESO NO SE GUARDARÁ", "O PROGRESSO NÃO SERÁ GUARDADO", "I PROGRESSI NON VERRANNO SALVATI", "ПРОГРЕСС НЕ БУДЕТ СОХРАНЁН",
            "POSTĘP NIE ZOSTANIE ZAPISANY", "VOORTGANG WORDT NIET OPGESLAGEN",
        ],
        ["why Unreadable"] =
        [
            "The profile could not be read, so it is left as it is.", "Profil okunamadı, bu yüzden olduğu gibi bırakıldı.",
            "Das Profil konnte nicht gelesen werden und bleibt unverändert.", "Le profil n'a pas pu être lu, il est donc laissé tel quel.",
            "No se pudo leer el perfil, así que se deja como está.", "Não foi possível ler o perfil, por isso fica como está.",
            "Impossibile leggere il profilo, quindi resta com'è.", "Профиль не удалось прочитать, поэтому он оставлен как есть.",
            "Nie udało się odczytać profilu, więc pozostaje bez zmian.", "Het profiel kon niet worden gelezen en blijft zoals het is.",
        ],
        ["why NotARegularFile"] =
        [
            "The profile is not an ordinary file (a pipe, a device or a link out of its folder).", "Profil sıradan bir dosya değil (boru, aygıt ya da klasör dışına bağlantı).",
            "Das Profil ist keine gewöhnliche Datei (Pipe, Gerät oder Link aus dem Ordner).", "Le profil n'est pas un fichier ordinaire (tube, périphérique ou lien hors du dossier).",
            "El perfil no es un archivo normal (una tubería, un dispositivo o un enlace fuera de su carpeta).", "O perfil não é um ficheiro normal (um pipe, um dispositivo ou uma ligação para fora da pasta).",
            "Il profilo non è un file normale (una pipe, un dispositivo o un collegamento fuori dalla cartella).", "Профиль не обычный файл (канал, устройство или ссылка за пределы папки).",
            "Profil nie jest zwykłym plikiem (potok, urządzenie lub dowiązanie poza folder).", "Het profiel is geen gewoon bestand (een pipe, een apparaat of een link buiten de map).",
        ],
        ["why DamagedNotKept"] =
        [
            "The profile is damaged and could not be kept aside, so it is not written over.", "Profil hasarlı ve kenara alınamadı, bu yüzden üzerine yazılmıyor.",
            "Das Profil ist beschädigt und konnte nicht beiseitegelegt werden; es wird nicht überschrieben.", "Le profil est endommagé et n'a pas pu être mis de côté : il n'est pas écrasé.",
            "El perfil está dañado y no se pudo apartar, así que no se sobrescribe.", "O perfil está danificado e não pôde ser posto de parte, por isso não é substituído.",
            "Il profilo è danneggiato e non è stato possibile metterlo da parte, quindi non viene sovrascritto.", "Профиль повреждён, и его не удалось отложить, поэтому он не перезаписывается.",
            "Profil jest uszkodzony i nie dało się go odłożyć, więc nie jest nadpisywany.", "Het profiel is beschadigd en kon niet apart worden gezet, dus het wordt niet overschreven.",
        ],
        ["why AccessDenied"] =
        [
            "The profile folder cannot be written (read-only or no permission).", "Profil klasörüne yazılamıyor (salt okunur ya da izin yok).",
            "In den Profilordner kann nicht geschrieben werden (schreibgeschützt oder keine Berechtigung).", "Impossible d'écrire dans le dossier du profil (lecture seule ou pas d'autorisation).",
            "No se puede escribir en la carpeta del perfil (solo lectura o sin permiso).", "Não é possível escrever na pasta do perfil (só de leitura ou sem permissão).",
            "Impossibile scrivere nella cartella del profilo (sola lettura o permessi mancanti).", "В папку профиля нельзя записать (только чтение или нет прав).",
            "Nie można zapisać w folderze profilu (tylko do odczytu lub brak uprawnień).", "De profielmap kan niet worden beschreven (alleen-lezen of geen toestemming).",
        ],
        ["why DiskFull"] =
        [
            "The disk is full.", "Disk dolu.", "Der Datenträger ist voll.", "Le disque est plein.", "El disco está lleno.",
            "O disco está cheio.", "Il disco è pieno.", "Диск заполнен.", "Dysk jest pełny.", "De schijf is vol.",
        ],
        ["why InTheWay"] =
        [
            "A folder or another item stands where the profile file is written.", "Profil dosyasının yazıldığı yerde bir klasör ya da başka bir öğe var.",
            "Wo die Profildatei geschrieben wird, steht ein Ordner oder etwas anderes.", "Un dossier ou un autre élément occupe l'emplacement du fichier de profil.",
            "Hay una carpeta u otro elemento donde se escribe el archivo del perfil.", "Há uma pasta ou outro item onde o ficheiro do perfil é escrito.",
            "Una cartella o un altro elemento occupa il posto del file del profilo.", "На месте файла профиля находится папка или другой объект.",
            "W miejscu zapisu pliku profilu znajduje się folder lub inny element.", "Er staat een map of iets anders op de plek van het profielbestand.",
        ],
        ["why WriteFailed"] =
        [
            "The profile could not be written.", "Profil yazılamadı.", "Das Profil konnte nicht geschrieben werden.", "Le profil n'a pas pu être écrit.",
            "No se pudo escribir el perfil.", "Não foi possível escrever o perfil.", "Impossibile scrivere il profilo.", "Профиль не удалось записать.",
            "Nie udało się zapisać profilu.", "Het profiel kon niet worden geschreven.",
        ],
        ["retried"] =
        [
            "The game keeps your progress in memory and tries again at every save point.", "Oyun ilerlemeni bellekte tutar ve her kayıt noktasında yeniden dener.",
            "Das Spiel behält deinen Fortschritt im Speicher und versucht es an jedem Speicherpunkt erneut.", "Le jeu garde ta progression en mémoire et réessaie à chaque point de sauvegarde.",
            "El juego guarda tu progreso en memoria y lo vuelve a intentar en cada punto de guardado.", "O jogo mantém o teu progresso na memória e tenta de novo em cada ponto de gravação.",
            "Il gioco tiene i progressi in memoria e riprova a ogni punto di salvataggio.", "Игра держит прогресс в памяти и пробует снова в каждой точке сохранения.",
            "Gra trzyma postęp w pamięci i próbuje ponownie w każdym punkcie zapisu.", "Het spel houdt je voortgang in het geheugen en probeert het bij elk opslagpunt opnieuw.",
        ],
        ["not retried"] =
        [
            "Nothing is written this run: close the game, fix this and start again.", "Bu oturumda hiçbir şey yazılmaz: oyunu kapat, sorunu gider ve yeniden başlat.",
            "In dieser Sitzung wird nichts geschrieben: Spiel schließen, Ursache beheben, neu starten.", "Rien n'est écrit pendant cette partie : ferme le jeu, corrige cela et relance.",
            "No se escribe nada en esta sesión: cierra el juego, corrígelo y vuelve a empezar.", "Nada é escrito nesta sessão: fecha o jogo, corrige isto e volta a começar.",
            "In questa sessione non viene scritto nulla: chiudi il gioco, risolvi e riavvia.", "В этом сеансе ничего не записывается: закройте игру, устраните причину и запустите снова.",
            "W tej sesji nic nie jest zapisywane: zamknij grę, napraw to i uruchom ponownie.", "Deze sessie wordt niets geschreven: sluit het spel, los dit op en start opnieuw.",
        ],
        ["file"] = ["File:", "Dosya:", "Datei:", "Fichier :", "Archivo:", "Ficheiro:", "File:", "Файл:", "Plik:", "Bestand:"],
        ["repaired"] =
        [
            "PROFILE REPAIRED", "PROFİL ONARILDI", "PROFIL REPARIERT", "PROFIL RÉPARÉ", "PERFIL REPARADO",
            "PERFIL REPARADO", "PROFILO RIPARATO", "ПРОФИЛЬ ВОССТАНОВЛЕН", "PROFIL NAPRAWIONY", "PROFIEL HERSTELD",
        ],
        ["repaired Restored"] =
        [
            "The profile was damaged; it was restored from its backup.", "Profil hasarlıydı; yedeğinden geri yüklendi.",
            "Das Profil war beschädigt und wurde aus der Sicherung wiederhergestellt.", "Le profil était endommagé ; il a été restauré depuis sa sauvegarde.",
            "El perfil estaba dañado; se restauró desde su copia de seguridad.", "O perfil estava danificado; foi restaurado a partir da cópia de segurança.",
            "Il profilo era danneggiato; è stato ripristinato dal backup.", "Профиль был повреждён; он восстановлен из резервной копии.",
            "Profil był uszkodzony; przywrócono go z kopii zapasowej.", "Het profiel was beschadigd; het is hersteld uit de reservekopie.",
        ],
        ["repaired Salvaged"] =
        [
            "The profile was damaged; {0} values could be recovered.", "Profil hasarlıydı; {0} değer kurtarılabildi.",
            "Das Profil war beschädigt; {0} Werte konnten gerettet werden.", "Le profil était endommagé ; {0} valeurs ont pu être récupérées.",
            "El perfil estaba dañado; se pudieron recuperar {0} valores.", "O perfil estava danificado; foi possível recuperar {0} valores.",
            "Il profilo era danneggiato; è stato possibile recuperare {0} valori.", "Профиль был повреждён; удалось восстановить значений: {0}.",
            "Profil był uszkodzony; odzyskano wartości: {0}.", "Het profiel was beschadigd; {0} waarden konden worden gered.",
        ],
        ["repaired StartedFresh"] =
        [
            "The profile was damaged and nothing could be recovered; a new profile was started.", "Profil hasarlıydı ve hiçbir şey kurtarılamadı; yeni bir profil başlatıldı.",
            "Das Profil war beschädigt und nichts war zu retten; ein neues Profil wurde angelegt.", "Le profil était endommagé et rien n'a pu être récupéré ; un nouveau profil a été créé.",
            "El perfil estaba dañado y no se pudo recuperar nada; se empezó un perfil nuevo.", "O perfil estava danificado e nada foi recuperado; foi criado um perfil novo.",
            "Il profilo era danneggiato e non si è recuperato nulla; è stato creato un nuovo profilo.", "Профиль был повреждён, и ничего не удалось восстановить; создан новый профиль.",
            "Profil był uszkodzony i nic nie odzyskano; utworzono nowy profil.", "Het profiel was beschadigd en er kon niets worden gered; er is een nieuw profiel begonnen.",
        ],
        ["kept as"] =
        [
            "The damaged file is kept as:", "Hasarlı dosya şu adla saklandı:", "Die beschädigte Datei liegt unter:", "Le fichier endommagé est conservé sous :",
            "El archivo dañado se conserva como:", "O ficheiro danificado foi guardado como:", "Il file danneggiato è conservato come:", "Повреждённый файл сохранён как:",
            "Uszkodzony plik zachowano jako:", "Het beschadigde bestand is bewaard als:",
        ],
        ["quit"] = ["QUIT", "ÇIKIŞ", "BEENDEN", "QUITTER", "SALIR", "SAIR", "ESCI", "ВЫХОД", "WYJDŹ", "AFSLUITEN"],
        ["quit question"] =
        [
            "Quit the game?", "Oyundan çıkılsın mı?", "Spiel beenden?", "Quitter le jeu ?", "¿Salir del juego?",
            "Sair do jogo?", "Uscire dal gioco?", "Выйти из игры?", "Wyjść z gry?", "Het spel afsluiten?",
        ],
        // as the language table words the profile reset's answers
        ["yes"] = ["YES", "EVET", "JA", "OUI", "SÍ", "SIM", "SÌ", "ДА", "TAK", "JA"],
        ["no"] = ["NO", "HAYIR", "NEIN", "NON", "NO", "NÃO", "NO", "НЕТ", "NIE", "NEE"],
        ["soon"] = ["SOON", "YAKINDA", "BALD", "BIENTÔT", "PRONTO", "EM BREVE", "PRESTO", "СКОРО", "WKRÓTCE", "BINNENKORT"],
        ["two players coming"] =
        [
            "Two-player races are on their way in an update. Until then, pick another mode.",
            "İki oyunculu yarışlar bir güncellemeyle geliyor. O zamana kadar başka bir mod seç.",
            "Rennen zu zweit kommen mit einem Update. Bis dahin wähle einen anderen Modus.",
            "Les courses à deux arrivent avec une mise à jour. D'ici là, choisissez un autre mode.",
            "Las carreras a dos llegarán con una actualización. Mientras tanto, elige otro modo.",
            "As corridas a dois chegam numa atualização. Até lá, escolha outro modo.",
            "Le gare a due arrivano con un aggiornamento. Nel frattempo scegli un'altra modalità.",
            "Гонки вдвоём появятся в обновлении. А пока выберите другой режим.",
            "Wyścigi we dwóch pojawią się w aktualizacji. Do tego czasu wybierz inny tryb.",
            "Races met z'n tweeën komen met een update. Kies tot die tijd een andere modus.",
        ],
        ["gas"] = ["GAS", "GAZ", "GAS", "GAZ", "ACELERAR", "ACELERAR", "GAS", "ГАЗ", "GAZ", "GAS"],
        ["gear"] = ["GEAR", "VİTES", "GANG", "VITESSE", "MARCHA", "MUDANÇA", "MARCIA", "ПЕРЕДАЧА", "BIEG", "VERSN."],
        ["chase"] = ["Chase", "Takip", "Folgen", "Suivi", "Seguir", "Seguir", "Segui", "Следом", "Pościg", "Volgen"],
        ["cab"] = ["Cab", "Kabin", "Kabine", "Cabine", "Cabina", "Cabine", "Cabina", "Кабина", "Kabina", "Cabine"],
        ["resume"] = ["RESUME", "DEVAM ET", "WEITER", "REPRENDRE", "REANUDAR", "RETOMAR", "RIPRENDI", "ПРОДОЛЖИТЬ", "WZNÓW", "HERVATTEN"],
        ["restart"] = ["RESTART", "YENİDEN BAŞLAT", "NEUSTART", "RECOMMENCER", "REINICIAR", "REINICIAR", "RICOMINCIA", "ЗАНОВО", "OD NOWA", "OPNIEUW"],
        ["menu"] = ["MENU", "MENÜ", "MENÜ", "MENU", "MENÚ", "MENU", "MENU", "МЕНЮ", "MENU", "MENU"],
        ["play again"] = ["PLAY AGAIN", "TEKRAR OYNA", "NOCHMAL", "REJOUER", "JUGAR DE NUEVO", "JOGAR DE NOVO", "RIGIOCA", "ЕЩЁ РАЗ", "ZAGRAJ PONOWNIE", "OPNIEUW SPELEN"],
        ["try again"] = ["TRY AGAIN", "TEKRAR DENE", "NOCHMAL VERSUCHEN", "RÉESSAYER", "REINTENTAR", "TENTAR DE NOVO", "RIPROVA", "ПОПРОБОВАТЬ СНОВА", "SPRÓBUJ PONOWNIE", "OPNIEUW PROBEREN"],
        ["time is up"] = ["TIME IS UP", "SÜRE DOLDU", "ZEIT ABGELAUFEN", "TEMPS ÉCOULÉ", "SE ACABÓ EL TIEMPO", "TEMPO ESGOTADO", "TEMPO SCADUTO", "ВРЕМЯ ВЫШЛО", "KONIEC CZASU", "TIJD IS OM"],
        ["lost message"] =
        [
            "The truck did not make it.", "Kamyon başaramadı.", "Der Lastwagen hat es nicht geschafft.", "Le camion n'est pas arrivé.",
            "El camión no lo logró.", "O camião não conseguiu.", "Il camion non ce l'ha fatta.", "Грузовик не доехал.",
            "Ciężarówka nie dojechała.", "De vrachtwagen heeft het niet gehaald.",
        ],
        ["legend pedals"] =
        [
            "throttle, brake and reverse", "gaz, fren ve geri", "Gas, Bremse und rückwärts", "accélérer, freiner, reculer",
            "acelerar, frenar y marcha atrás", "acelerar, travar e marcha-atrás", "accelera, frena e retromarcia", "газ, тормоз и задний ход",
            "gaz, hamulec i wsteczny", "gas, remmen en achteruit",
        ],
        ["legend steer"] =
        [
            "steer (J / L: tilt)", "direksiyon (J / L: eğim)", "lenken (J / L: neigen)", "tourner (J / L : inclinaison)", "girar (J / L: inclinar)",
            "virar (J / L: inclinar)", "sterza (J / L: inclina)", "руль (J / L: наклон)", "skręt (J / L: przechył)", "sturen (J / L: kantelen)",
        ],
        ["legend pause"] = ["pause", "duraklat", "Pause", "pause", "pausa", "pausa", "pausa", "пауза", "pauza", "pauze"],
        ["legend gears"] =
        [
            "gear up / down (manual)", "vites yükselt / düşür (manuel)", "hoch- / runterschalten (manuell)", "rapport + / - (manuelle)",
            "subir / bajar marcha (manual)", "subir / baixar mudança (manual)", "marcia su / giù (manuale)", "передача вверх / вниз (механика)",
            "bieg w górę / w dół (ręczna)", "op- / terugschakelen (handmatig)",
        ],
        ["legend mouse"] =
        [
            "Right mouse drag, right stick: turn the camera; mouse wheel: zoom",
            "Sağ fareyle sürükle, sağ çubuk: kamerayı döndür; fare tekerleği: yakınlaştır",
            "Rechte Maustaste ziehen, rechter Stick: Kamera drehen; Mausrad: Zoom",
            "Glisser clic droit, stick droit : tourner la caméra ; molette : zoom",
            "Arrastrar con botón derecho, stick derecho: girar la cámara; rueda: zoom",
            "Arrastar com o botão direito, stick direito: rodar a câmara; roda: zoom",
            "Trascina col tasto destro, stick destro: ruota la visuale; rotellina: zoom",
            "Правая кнопка мыши, правый стик: поворот камеры; колесо: масштаб",
            "Przeciąganie prawym przyciskiem, prawa gałka: obrót kamery; kółko: zoom",
            "Rechts slepen, rechterstick: camera draaien; muiswiel: zoomen",
        ],
        ["screenshot saved"] =
        [
            "Screenshot saved: {0}", "Ekran görüntüsü kaydedildi: {0}", "Bildschirmfoto gespeichert: {0}", "Capture enregistrée : {0}",
            "Captura guardada: {0}", "Captura guardada: {0}", "Screenshot salvato: {0}", "Снимок экрана сохранён: {0}",
            "Zrzut ekranu zapisany: {0}", "Schermafbeelding opgeslagen: {0}",
        ],
    };

    /// <summary>The line for language number <paramref name="language"/>; English for a number the table does not have.</summary>
    public static string Get(string key, int language)
    {
        if (!Lines.TryGetValue(key, out var line)) return key;
        return language >= 0 && language < line.Length ? line[language] : line[0];
    }
}
